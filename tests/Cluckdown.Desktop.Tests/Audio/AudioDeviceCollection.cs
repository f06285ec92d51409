namespace Cluckdown.Desktop.Tests.Audio;

/// <summary>Tests that open raylib's one audio device in this process, and change the C environment to choose it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioDeviceCollection
{
    public const string Name = "Audio device";
}
