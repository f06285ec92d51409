using System.Numerics;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// What the shapes of a static collider's body are made from: its kind, settings and source mesh, and where it stands. Two
/// colliders with equal keys make the same shapes in the same place, so one can take over the other's body.
/// </summary>
internal readonly record struct StaticShapeKey(
    Type Kind, Vector4 Settings, Vector3 Center, object? Source, Vector3 Position, Quaternion Rotation, Vector3 Scale);
