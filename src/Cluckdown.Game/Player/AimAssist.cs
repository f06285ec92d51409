using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Player;

/// <summary>
/// The pad's help with aiming: while the crosshair is over a living chicken, or within a hand's width of one, the stick
/// turns the view more slowly, so a sweep that would cross a hen at 20 m in a frame or two stays on her long enough to
/// shoot. Nothing pulls the view toward a bird, and what stands between hides it. The mouse is never slowed.
/// </summary>
public static class AimAssist
{
    /// <summary>The share of the stick's rate left over a chicken.</summary>
    public const float SlowDown = 0.45f;

    /// <summary>Metres either side of a bird that still count as over it.</summary>
    public const float Reach = 0.35f;

    /// <summary>Chickens further than this get no help: the guns' own ranges are longer, but a bird there is a dot.</summary>
    public const float Range = 60f;

    /// <summary>The share of the stick's rate to use this frame: <see cref="SlowDown"/> over a living chicken, else 1.</summary>
    public static float Share(PhysicsWorld physics, Vector3 eye, Vector3 forward) =>
        IsOverAChicken(physics, eye, forward) ? SlowDown : 1f;

    public static bool IsOverAChicken(PhysicsWorld physics, Vector3 eye, Vector3 forward)
    {
        // Birds alone are swept, since a sweep of the ground as well would meet the grass at their feet first; then a plain
        // line to the part met says whether anything stands in between.
        if (!physics.SphereCast(eye, Reach, forward, out var hit, Range, 1 << KitLayers.Enemy)
            || hit.Collider.GetComponentInParent<EnemyHealth>() is not { IsDead: false })
            return false;
        var line = hit.Collider.Transform.Position - eye;
        var distance = line.Length();
        return distance < 0.5f || !physics.Raycast(eye, line / distance, out _, distance - 0.3f, KitLayers.SightMask);
    }
}
