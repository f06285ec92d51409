namespace Cluckdown.Engine.Audio;

/// <summary>The mix a sound plays in: each has a volume of its own under the master volume, which the player sets apart.</summary>
public enum AudioBus
{
    /// <summary>Everything that is not music: clicks, shots, voices, steps.</summary>
    Effects,
    Music,
}
