using System.Numerics;
using Cluckdown.Engine.Core;
using Jitter2.Dynamics;

namespace Cluckdown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body this far from its transform is put there rather than driven there (a respawn, a teleport).</summary>
    private const float TeleportDistance = 2f;

    private readonly List<PhysicsBody> _writeOrder = [];
    private readonly Dictionary<Transform, Matrix4x4> _drawOffsets = [];

    /// <summary>One fixed step of <paramref name="deltaSeconds"/> game seconds; the engine calls it after the components' FixedUpdate.</summary>
    internal void Step(float deltaSeconds)
    {
        Flush();
        if (_world is null)
            return;
        DriveToTransforms(deltaSeconds);
        _world.Step(deltaSeconds, multiThread: false);
        WritePoses();
        _triggers.Update(_world.DynamicTree);
        _events.Deliver();
    }

    /// <summary>
    /// The matrix to draw <paramref name="transform"/>'s object with: its local-to-world matrix, except that an
    /// object moved by a dynamic body (its own or a parent's) is shown where that body was
    /// <see cref="Timing.GameTime.FixedStepFraction"/> of the way from its previous fixed pose to its latest one.
    /// The transform itself always holds the latest simulated pose, so game code and queries agree; only the picture
    /// runs up to one step behind, which is what keeps motion simulated at 50 Hz smooth at any frame rate.
    /// </summary>
    public Matrix4x4 DrawMatrix(Transform transform)
    {
        var world = transform.LocalToWorldMatrix;
        if (_drawOffsets.Count == 0)
            return world;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (_drawOffsets.TryGetValue(t, out var offset))
                return world * offset;
        }

        return world;
    }

    /// <summary>Works out where each moving dynamic body is drawn this frame; the engine calls it after the fixed steps.</summary>
    internal void UpdateDrawPoses(float fraction)
    {
        _drawOffsets.Clear();
        foreach (var body in _moving)
        {
            if (!MovedInLastStep(body, out var position, out var rotation))
                continue;
            var shownPosition = Vector3.Lerp(body.PreviousPosition, position, fraction);
            var shownRotation = Quaternion.Slerp(body.PreviousRotation, rotation, fraction);
            // From the pose the transform holds back to the origin, then out to the pose shown.
            var undo = Matrix4x4.CreateTranslation(-body.WrittenPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(body.WrittenRotation));
            var show = Matrix4x4.CreateFromQuaternion(shownRotation) * Matrix4x4.CreateTranslation(shownPosition);
            _drawOffsets[body.Transform] = undo * show;
        }
    }

    private void DriveToTransforms(float deltaSeconds)
    {
        foreach (var body in _moving)
        {
            var jitter = body.Body;
            var position = body.Transform.Position;
            var rotation = body.Transform.Rotation;
            Vector3 current = jitter.Position;
            Quaternion currentRotation = jitter.Orientation;
            body.PreviousPosition = current;
            body.PreviousRotation = currentRotation;
            if (jitter.MotionType == MotionType.Kinematic)
            {
                if (body.SnapToTransform || Vector3.DistanceSquared(position, current) > TeleportDistance * TeleportDistance)
                {
                    Teleport(body, position, rotation);
                    jitter.Velocity = default;
                    jitter.AngularVelocity = default;
                }
                else
                {
                    // Driven, not placed: a body moved by velocity pushes what it meets and keeps its contacts.
                    jitter.Velocity = (position - current) / deltaSeconds;
                    jitter.AngularVelocity = AngularVelocity(currentRotation, rotation, deltaSeconds);
                }
            }
            else if (body.SnapToTransform || position != body.WrittenPosition || rotation != body.WrittenRotation)
            {
                // The game moved the object (or a parent of it) since the body last wrote it: the body goes there, keeping its speed.
                Teleport(body, position, rotation);
            }
        }
    }

    private static void Teleport(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        body.Body.Position = position;
        body.Body.Orientation = rotation;
        body.SnapToTransform = false;
        body.MarkPoseCurrent(position, rotation);
    }

    /// <summary>The world angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float seconds)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f)
            delta = -delta;
        var sine = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sine < 1e-7f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sine, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) * (angle / (sine * seconds));
    }

    private void WritePoses()
    {
        _writeOrder.Clear();
        foreach (var body in _moving)
        {
            if (!MovedInLastStep(body, out _, out _))
                continue;
            body.Depth = DepthOf(body.Transform);
            // Parents before children: writing a parent moves its children, so they are written after it.
            var at = _writeOrder.Count;
            while (at > 0 && _writeOrder[at - 1].Depth > body.Depth)
                at--;
            _writeOrder.Insert(at, body);
        }

        foreach (var body in _writeOrder)
        {
            body.Transform.Position = body.Body.Position;
            body.Transform.Rotation = body.Body.Orientation;
        }

        // Read back after all writes, as the transform rounds what it was given; that is what later reads compare against.
        foreach (var body in _writeOrder)
        {
            body.WrittenPosition = body.Transform.Position;
            body.WrittenRotation = body.Transform.Rotation;
        }
    }

    /// <summary>Whether a dynamic body's pose changed in the latest step (a sleeping one's does not).</summary>
    private static bool MovedInLastStep(PhysicsBody body, out Vector3 position, out Quaternion rotation)
    {
        position = body.Body.Position;
        rotation = body.Body.Orientation;
        return body.IsDynamic && (position != body.PreviousPosition || rotation != body.PreviousRotation);
    }

    private static int DepthOf(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
            depth++;
        return depth;
    }
}
