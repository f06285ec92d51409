using System.Numerics;

namespace Cluckdown.Engine.Physics;

// A move is three sweeps of the capsule: up (the jump, plus the step height when walking on the ground), across
// (sliding along what it meets) and down (the fall, plus the step height taken back). Stepping up and coming back
// down is what carries it over ledges lower than the step height; a ledge taller than that is a wall in the
// middle sweep. Walking on the ground, it also keeps to ground up to a step below, so it does not skip down hills.
// Each sweep stops SkinWidth short of what it hits, so the next one starts clear.
public sealed partial class CharacterController
{
    private const int MaxSlides = 4;

    private bool _wasGrounded;

    /// <summary>The least upward part of a surface's normal that it can stand on.</summary>
    private float Standable => MathF.Cos(SlopeLimit * (MathF.PI / 180f));

    /// <summary>
    /// Moves by <paramref name="motion"/> metres (the caller adds gravity), as far as the world lets it, and returns
    /// what it touched. The transform moves at once; the controller's body in the world follows at the next fixed step.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var world = Physics;
        world.Flush();
        if (Body is null || !float.IsFinite(motion.X + motion.Y + motion.Z))
            return CollisionFlags.None;
        var start = Transform.Position + Vector3.Transform(Center * Scale, Transform.Rotation);
        var clear = start;
        world.Depenetrate(this, ref clear);
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var climb = _wasGrounded && horizontal.LengthSquared() > 1e-12f ? MathF.Max(StepOffset, 0f) : 0f;
        var end = clear;
        var flags = Walk(ref end, motion, horizontal, climb, out var landedSteep);
        if (climb > 0f && landedSteep)
        {
            // Stepping onto a slope too steep to stand on would climb it a step at a time: take the move again without the step.
            end = clear;
            flags = Walk(ref end, motion, horizontal, 0f, out _);
        }

        Transform.Position += end - start;
        Velocity = Time.DeltaTime > 0f ? (end - start) / Time.DeltaTime : Vector3.Zero;
        CollisionFlags = flags;
        _wasGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    private CollisionFlags Walk(ref Vector3 centre, Vector3 motion, Vector3 horizontal, float climb, out bool landedSteep)
    {
        var flags = CollisionFlags.None;
        landedSteep = false;
        var rise = MathF.Max(motion.Y, 0f) + climb;
        var climbed = 0f;
        if (rise > 0f)
        {
            var from = centre.Y;
            if (Straight(ref centre, Vector3.UnitY, rise, out _) && motion.Y > 0f)
                flags |= CollisionFlags.Above;
            climbed = MathF.Min(centre.Y - from, climb);
        }

        flags |= Slide(ref centre, horizontal, sideways: true, ref landedSteep);
        var drop = MathF.Max(-motion.Y, 0f) + climbed;
        if (drop > 0f)
            flags |= Slide(ref centre, -Vector3.UnitY * drop, sideways: false, ref landedSteep);
        // Walking downhill or down a step the fall alone would lift it off the ground: it keeps to ground within a step below.
        if (climb > 0f && motion.Y <= 0f && (flags & CollisionFlags.Below) == 0)
        {
            var probe = centre;
            if (Straight(ref probe, -Vector3.UnitY, climb, out var ground) && ground.Y >= Standable)
            {
                centre = probe;
                flags |= CollisionFlags.Below;
            }
        }

        // Resting on a ledge's edge also feels steep; it is a step only if standable ground lies under the middle.
        if (landedSteep && climbed > 0f)
        {
            var below = Physics.GroundBelow(this, centre, SweepHalfLength + SweepRadius + climbed + 2f * SkinWidth);
            landedSteep = below.Y < Standable;
        }

        return flags;
    }

    /// <summary>One sweep straight along <paramref name="direction"/>, stopping short of what it hits.</summary>
    private bool Straight(ref Vector3 centre, Vector3 direction, float distance, out Vector3 normal)
    {
        if (!Physics.SweepController(this, centre, direction, distance + SkinWidth, out normal, out var reach))
        {
            centre += direction * distance;
            return false;
        }

        centre += direction * Math.Clamp(reach - SkinWidth, 0f, distance);
        return true;
    }

    private CollisionFlags Slide(ref Vector3 centre, Vector3 motion, bool sideways, ref bool landedSteep)
    {
        var world = Physics;
        var flags = CollisionFlags.None;
        var remaining = motion;
        var previousPlane = Vector3.Zero;
        for (var slide = 0; slide < MaxSlides; slide++)
        {
            var distance = remaining.Length();
            if (distance < 1e-6f)
                break;
            var direction = remaining / distance;
            if (!world.SweepController(this, centre, direction, distance + SkinWidth, out var normal, out var reach))
            {
                centre += remaining;
                break;
            }

            if (normal == Vector3.Zero)
            {
                // The sweep started touching: push clear and try again.
                world.Depenetrate(this, ref centre);
                continue;
            }

            var travel = Math.Clamp(reach - SkinWidth, 0f, distance);
            centre += direction * travel;
            remaining = direction * (distance - travel);
            var walkable = normal.Y >= Standable;
            if (sideways)
            {
                if (!walkable)
                {
                    // A wall or a slope too steep: slide along it level, never up it.
                    flags |= CollisionFlags.Sides;
                    var level = new Vector3(normal.X, 0f, normal.Z);
                    if (level.LengthSquared() > 1e-8f)
                        normal = Vector3.Normalize(level);
                }
            }
            else
            {
                if (normal.Y > 1e-3f)
                    flags |= CollisionFlags.Below;
                landedSteep = !walkable;
                if (walkable)
                    break;
            }

            remaining = AlongPlanes(remaining, normal, previousPlane);
            previousPlane = normal;
        }

        return flags;
    }

    /// <summary>What is left of a move once the part going into <paramref name="plane"/> (and into the one met before) is taken out.</summary>
    private static Vector3 AlongPlanes(Vector3 remaining, Vector3 plane, Vector3 previousPlane)
    {
        var into = Vector3.Dot(remaining, plane);
        if (into < 0f)
            remaining -= plane * into;
        if (previousPlane == Vector3.Zero || Vector3.Dot(remaining, previousPlane) >= 0f)
            return remaining;
        // Wedged between two surfaces: only the line where they meet is free.
        var crease = Vector3.Cross(previousPlane, plane);
        if (crease.LengthSquared() < 1e-8f)
            return Vector3.Zero;
        crease = Vector3.Normalize(crease);
        return crease * Vector3.Dot(remaining, crease);
    }
}
