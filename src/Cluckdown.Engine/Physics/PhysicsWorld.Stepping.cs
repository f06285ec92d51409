using System.Numerics;
using Cluckdown.Engine.Core;
using Jitter2.Dynamics;

namespace Cluckdown.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body this far from its transform is put there rather than driven there (a respawn, a teleport).</summary>
    private const float TeleportDistance = 2f;

    /// <summary>Closer than this to where it should be, in metres, a kinematic body is left where it is rather than put there.</summary>
    private const float PlaceTolerance = 1e-4f;

    /// <summary>As near as this to its turn (one less the cosine of half the angle off: about a tenth of a degree), it is left turned as it is.</summary>
    private const float TurnTolerance = 1e-6f;

    private readonly List<PhysicsBody> _writeOrder = [];
    private readonly Dictionary<Transform, Matrix4x4> _drawOffsets = [];
    private int _stepsLeft;

    /// <summary>
    /// Readies the kinematic bodies for a frame of <paramref name="steps"/> fixed steps; the engine calls it before them.
    /// Each takes its frame's motion, from where its transform was when the last frame with steps began to where it is now
    /// (as it was drawn, posed at game time <paramref name="poseTime"/>), at the speed it went there, spread over the steps
    /// so that it ends them where it was drawn: at every frame rate it pushes what it meets at the speed it moves, and a
    /// ray cast after the steps meets it where the player saw it. The colliders that ride a body (a one-body creature's
    /// parts) move with their objects first. A frame with no steps puts each body where it was drawn, its speed kept for
    /// the next frame that steps.
    /// </summary>
    internal void BeginFrame(int steps, double poseTime)
    {
        Flush();
        _stepsLeft = steps;
        if (_world is null)
            return;
        foreach (var body in _moving)
        {
            if (!body.IsKinematic)
                continue;
            FollowRidingColliders(body, steps);
            PlanFrame(body, steps, poseTime);
        }
    }

    /// <summary>One fixed step of <paramref name="deltaSeconds"/> game seconds; the engine calls it after the components' FixedUpdate.</summary>
    internal void Step(float deltaSeconds)
    {
        Flush();
        if (_world is null)
            return;
        DriveToTransforms(deltaSeconds);
        _world.Step(deltaSeconds, multiThread: false);
        if (--_stepsLeft <= 0)
            EndPlans();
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

    private void PlanFrame(PhysicsBody body, int steps, double poseTime)
    {
        var jitter = body.Body;
        body.Plan = null;
        // Not moved since its pose was last read, and its motion planned from there: it stands, and the steps keep it
        // there. Told without reading the pose, for the birds standing still and the far ones posed only every few frames.
        if (body.Transform.WorldChanges == body.SeenChanges && body.Anchor.Position == body.FramePose.Position
            && body.Anchor.Rotation == body.FramePose.Rotation && !body.SnapToTransform && !body.MovedInSteps)
        {
            if (steps > 0)
                body.Plan = (Vector3.Zero, Vector3.Zero);
            return;
        }

        var target = body.Transform.Position;
        var turn = body.Transform.Rotation;
        body.SeenChanges = body.Transform.WorldChanges;
        body.FramePose = (target, turn);

        if (body.SnapToTransform || body.MovedInSteps || Vector3.DistanceSquared(target, jitter.Position) > TeleportDistance * TeleportDistance)
        {
            // Put there, or moved step by step last frame: this frame's motion starts where it is.
            if (!body.MovedInSteps)
                Teleport(body, target, turn);
            jitter.Velocity = default;
            jitter.AngularVelocity = default;
            body.MovedInSteps = false;
            body.Anchor = (target, turn, poseTime);
            return;
        }

        if (steps == 0)
        {
            PlaceForQueries(jitter, target, turn);
            return;
        }

        var (from, fromTurn, fromTime) = body.Anchor;
        var elapsed = (float)(poseTime - fromTime);
        var (velocity, spin) = elapsed > 1e-6f && (from != target || fromTurn != turn)
            ? ((target - from) / elapsed, AngularVelocity(fromTurn, turn, elapsed))
            : (Vector3.Zero, Vector3.Zero);
        // Back from where it was drawn by as far as it goes in the steps, so the steps end there.
        var span = steps * Timing.GameTime.FixedDeltaTime;
        PlaceForSteps(jitter, target - velocity * span, Turned(turn, spin, -span));
        body.Plan = (velocity, spin);
        body.Anchor = (target, turn, poseTime);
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
                var unmoved = (position, rotation) == body.FramePose;
                if (body.Plan is { } plan && unmoved)
                {
                    // Set again each step, as the solver may have worn at it; left alone when it holds, so a standing body can sleep.
                    if ((Vector3)jitter.Velocity != plan.Velocity)
                        jitter.Velocity = plan.Velocity;
                    if ((Vector3)jitter.AngularVelocity != plan.AngularVelocity)
                        jitter.AngularVelocity = plan.AngularVelocity;
                }
                else if (body.SnapToTransform || Vector3.DistanceSquared(position, current) > TeleportDistance * TeleportDistance)
                {
                    Teleport(body, position, rotation);
                    jitter.Velocity = default;
                    jitter.AngularVelocity = default;
                    body.Plan = null;
                }
                else
                {
                    // Moved since the frame began (in FixedUpdate), or stepped without a plan: driven there in this step.
                    jitter.Velocity = (position - current) / deltaSeconds;
                    jitter.AngularVelocity = AngularVelocity(currentRotation, rotation, deltaSeconds);
                    body.MovedInSteps |= !unmoved;
                    body.Plan = null;
                }
            }
            else if (body.SnapToTransform || position != body.WrittenPosition || rotation != body.WrittenRotation)
            {
                // The game moved the object (or a parent of it) since the body last wrote it: the body goes there, keeping its speed.
                Teleport(body, position, rotation);
            }
        }
    }

    /// <summary>After a frame's last step: each planned body is where it was drawn, to within rounding, which is taken out.</summary>
    private void EndPlans()
    {
        foreach (var body in _moving)
        {
            if (body.Plan is null)
                continue;
            PlaceForQueries(body.Body, body.FramePose.Position, body.FramePose.Rotation);
            body.Plan = null;
        }
    }

    /// <summary>
    /// Moves each collider riding <paramref name="body"/> to where its object sits on it now. The frame's steps bring the
    /// moved shapes' bounds up to date; a frame without steps does it here, for the queries after it.
    /// </summary>
    private void FollowRidingColliders(PhysicsBody body, int steps)
    {
        if (body.RidingColliders == 0)
            return;
        var moved = false;
        var colliders = body.Colliders;
        var origin = body.Transform.Position;
        var unturn = Quaternion.Conjugate(body.Transform.Rotation);
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.RidesParentBody)
                continue;
            // Moved on the body only if something between them was set anew: far birds are posed only every few frames.
            var part = collider.Transform;
            var changes = 0L;
            for (var t = part; t is not null && t != body.Transform; t = t.Parent)
                changes += t.LocalChanges;
            if (changes == collider.SeenChanges)
                continue;
            collider.SeenChanges = changes;
            // Where it sits in the body's unscaled frame, as it was attached.
            moved |= collider.FollowPose(Vector3.Transform(part.Position - origin, unturn), Quaternion.Normalize(unturn * part.Rotation));
        }

        if (!moved)
            return;
        var jitter = body.Body;
        if (!jitter.IsActive)
            jitter.SetActivationState(true);
        if (steps > 0)
            return;
        foreach (var shape in jitter.Shapes)
            World.DynamicTree.Update(shape);
    }

    /// <summary>
    /// Puts a kinematic body at a pose just before the frame's steps, its speed untouched: its data only, as the first
    /// step brings its bounds up to date, and its contacts are kept (the body's own pose setters would drop them and cost
    /// several times as much, for every moving part of every bird, every frame).
    /// </summary>
    private static void PlaceForSteps(RigidBody jitter, Vector3 position, Quaternion rotation)
    {
        ref var data = ref jitter.Data;
        data.Position = position;
        data.Orientation = rotation;
    }

    /// <summary>Puts a kinematic body where rays and sweeps after the steps meet it, unless it is there already to within rounding.</summary>
    private void PlaceForQueries(RigidBody jitter, Vector3 position, Quaternion rotation)
    {
        ref var data = ref jitter.Data;
        Vector3 now = data.Position;
        Quaternion turn = data.Orientation;
        if (Vector3.DistanceSquared(now, position) <= PlaceTolerance * PlaceTolerance && 1f - MathF.Abs(Quaternion.Dot(turn, rotation)) <= TurnTolerance)
            return;
        data.Position = position;
        data.Orientation = rotation;
        foreach (var shape in jitter.Shapes)
            World.DynamicTree.Update(shape);
    }

    /// <summary><paramref name="rotation"/> turned further at the world angular velocity <paramref name="spin"/> for <paramref name="seconds"/>.</summary>
    private static Quaternion Turned(Quaternion rotation, Vector3 spin, float seconds)
    {
        var rate = spin.Length();
        return rate < 1e-7f ? rotation : Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin / rate, rate * seconds) * rotation);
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
