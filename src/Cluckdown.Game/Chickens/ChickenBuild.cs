/*
 * Maps each ChickenKind to its look, scale, hit points, mass and behaviour flags in one switch.
 */
namespace Cluckdown.Game.Chickens;

/// <summary>How each kind of chicken is made (see <see cref="ChickenKind"/>).</summary>
internal readonly record struct ChickenBuild(ChickenLook Look, float Scale, float HitPoints, float Mass, bool Ragdoll, bool Counts, bool FightsBack)
{
    /// <summary>
    /// Hen has no arm of its own: it takes the default row, 100 hit points and 2.1 mass, as would a
    /// new kind added without one.
    /// </summary>
    public static ChickenBuild Of(ChickenKind kind) => kind switch
    {
        ChickenKind.BrownHen => new(ChickenLook.BrownHen, 1f, 100f, 2.1f, Ragdoll: false, Counts: true, FightsBack: false),
        ChickenKind.Rooster => new(ChickenLook.Rooster, 1.25f, 150f, 3.4f, Ragdoll: true, Counts: true, FightsBack: true),
        ChickenKind.TameHen => new(ChickenLook.TameHen, 0.8f, 100f, 1.2f, Ragdoll: true, Counts: false, FightsBack: false),
        _ => new(ChickenLook.WhiteHen, 1f, 100f, 2.1f, Ragdoll: true, Counts: true, FightsBack: false),
    };
}
