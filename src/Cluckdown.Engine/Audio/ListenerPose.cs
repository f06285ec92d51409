using System.Numerics;

namespace Cluckdown.Engine.Audio;

/// <summary>Where the ears are and which way they face (their right is the pose's +X).</summary>
internal readonly record struct ListenerPose(Vector3 Position, Quaternion Rotation);
