using System.Numerics;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.World.Ground;

/// <summary>
/// A patch where the ground is levelled to one height, the level of its middle: under a building, so its plinth meets the ground
/// all round, and round the pond, so the water lies flat. Inside <see cref="HalfSize"/> it is level; over <see cref="Blend"/> more
/// it eases back into the natural ground.
/// </summary>
internal readonly record struct GroundPad(Vector2 Centre, Vector2 HalfSize, float Blend, bool IsPond = false, float Level = 0f)
{
    public static readonly GroundPad[] All =
    [
        new(MapLayout.BarnPosition, new Vector2(6f, 6.5f), 4f),
        new(MapLayout.SiloPosition, new Vector2(2.5f, 2.5f), 3f),
        new(MapLayout.ShedPosition, new Vector2(2.5f, 2.2f), 3f),
        new(MapLayout.FarmhousePosition, new Vector2(5.5f, 5.5f), 4f),
        new(MapLayout.WindmillPosition, new Vector2(2f, 2f), 3f),
        new(MapLayout.PondCentre, new Vector2(MapLayout.PondRadii.X + 3f, MapLayout.PondRadii.X + 3f), 10f, IsPond: true),
    ];

    /// <summary>How fully the ground at <paramref name="p"/> takes the pad's level: 1 inside, easing to 0 at the edge of the blend.</summary>
    public float Weight(Vector2 p)
    {
        var outside = Vector2.Max(Vector2.Abs(p - Centre) - HalfSize, Vector2.Zero).Length();
        return MapGround.SmoothStep(Blend, 0f, outside);
    }
}
