/*
 * Checks what a foot comes down on. The first test asks MapLayout directly whether a point of the
 * map is gravel; the second asks Footings, which looks through the physics world at the solid
 * under a point. A solid with a FootingTag answers with its tag, while the plain ground takes
 * grass or gravel from the map. Box builds the solids for that second test.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.World;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Map;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.World.Ground;

public sealed class FootingsTests
{
    /// <summary>
    /// A unit vector at right angles to the lane, so that multiplying it by a number moves a point
    /// sideways by that distance.
    /// </summary>
    private static readonly Vector2 Across = Vector2.Normalize(new Vector2(18f, -12f));

    /// <summary>
    /// The two points beside the lane's middle bracket its border, 0.1 inside the half width and
    /// 0.4 outside it. The name in front of each row becomes the failure message.
    /// </summary>
    public static TheoryData<string, Vector2, bool> Places => new()
    {
        // The middle of the lane from the gate up to the paddock, a step to its side within its width, and two steps off.
        { "on a path", new Vector2(-8f, -21f), true },
        { "at a path's edge", new Vector2(-8f, -21f) + Across * (MapLayout.PathHalfWidth - 0.1f), true },
        { "beside a path", new Vector2(-8f, -21f) + Across * (MapLayout.PathHalfWidth + 0.4f), false },
        { "in the barn's yard", MapLayout.BarnYard + new Vector2(4f, 0f), true },
        { "in the farmhouse's yard", MapLayout.FarmhouseYard, true },
        { "where the barn's yard is grown over", MapLayout.BarnYard + new Vector2(0f, -5.5f), false },
        { "in the paddock's grass", MapLayout.PaddockCenter + new Vector2(-6f, 0f), false },
        { "in the meadow", new Vector2(-60f, 40f), false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheMapsGravel_IsItsPathsAndTheBareMiddlesOfItsYards(string place, Vector2 at, bool gravel) =>
        Assert.True(MapLayout.IsGravel(at) == gravel, place);

    [Fact]
    public void ASolidTaggedWithItsFooting_IsWhatAFootOnItComesDownOn_AndTheGroundIsGrassOrGravelByTheMap()
    {
        var engine = TestEngines.Create();
        // The slab is 1 high and centred at -0.5, so its top lies at height 0. It carries no tag,
        // which leaves its footing to the map.
        Box(engine, KitLayers.Ground, new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        // The deck's top is at 0.2, and it reaches from -61.5 to -58.5 in X and from 39 to 41 in
        // Z.
        var deck = Box(engine, KitLayers.World, new Vector3(-60f, 0.1f, 40f), new Vector3(3f, 0.2f, 2f));
        deck.AddComponent<FootingTag>().Footing = Footing.Wood;
        engine.Step(1, 1f / 60f);

        Assert.Equal(Footing.Wood, Footings.Under(engine.Physics, new Vector3(-60f, 0.2f, 40f)));
        // Half a unit past the deck's end, so the slab is underfoot and the map's meadow decides.
        Assert.Equal(Footing.Grass, Footings.Under(engine.Physics, new Vector3(-58f, 0f, 40f)));
        Assert.Equal(Footing.Gravel, Footings.Under(engine.Physics, new Vector3(10f, 0f, 14f)));
        // Jumping high over the boards is not standing on them.
        Assert.Equal(Footing.Grass, Footings.Under(engine.Physics, new Vector3(-60f, 1.5f, 40f)));
    }

    private static GameObject Box(GameEngine engine, int layer, Vector3 centre, Vector3 size)
    {
        var box = engine.CreateObject("Box");
        box.Layer = layer;
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
