using System.Numerics;

namespace Cluckdown.Engine.Audio;

/// <summary>Turns an emitter and the listener's pose into a voice's volume, pan and pitch.</summary>
internal static class Spatializer
{
    private const float MinPitch = 0.05f;
    private const float MaxPitch = 4f;

    /// <summary>
    /// The 3D part of the volume falls linearly from full at the emitter's minimum distance to nothing at its maximum;
    /// the spatial blend mixes it with the flat (2D) volume, and scales the pan the same way. With no listener
    /// there is no falloff and the sound sits in the centre. <paramref name="mixGain"/> is the master volume times the
    /// voice's bus's volume and ducking.
    /// </summary>
    public static VoiceMix Mix(in Emitter emitter, ListenerPose? ears, float volumeScale, float mixGain)
    {
        var blend = Math.Clamp(emitter.SpatialBlend, 0f, 1f);
        var gain = 1f;
        var pan = 0f;
        if (ears is { } pose && blend > 0f)
        {
            var offset = emitter.Position - pose.Position;
            var distance = offset.Length();
            gain = Rolloff(distance, emitter.MinDistance, emitter.MaxDistance);
            if (distance > 1e-4f)
                pan = Vector3.Transform(offset, Quaternion.Inverse(pose.Rotation)).X / distance;
        }

        var volume = emitter.Volume * volumeScale * mixGain * (1f - blend + blend * gain);
        return new VoiceMix(
            Math.Clamp(volume, 0f, 1f),
            Math.Clamp(pan * blend, -1f, 1f),
            Math.Clamp(emitter.Pitch, MinPitch, MaxPitch));
    }

    /// <summary>1 up to <paramref name="min"/> metres, 0 from <paramref name="max"/> on, a straight line between.</summary>
    public static float Rolloff(float distance, float min, float max)
    {
        if (distance <= min)
            return 1f;
        if (distance >= max)
            return 0f;
        return 1f - (distance - min) / (max - min);
    }
}
