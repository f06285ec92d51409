/*
 * Puts hens at chosen bearings and distances round the player's camera and checks whether the
 * compass stays blank, marks its strip or lights an end arrow. Positions are worked out from the
 * camera's own place and heading, so hens go in after the constructor has loaded the mission and
 * made the registry they report to. Tests then let the fades finish with Settle before they read
 * the alphas.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Mission;

/// <summary>The HUD's compass in a mission with the player on flat ground facing north, and hens put where each case asks.</summary>
[Collection(GameTestCollection.Name)]
public sealed class FlockPointerTests
{
    private readonly MissionTestScene _test = new(withPlayer: true);
    private readonly NPCRegistry _registry;

    public FlockPointerTests()
    {
        GameSounds.RegisterAll(_test.Engine);
        _test.Load("Mission 1");
        _registry = _test.Engine.CreateObject("Flock").AddComponent<NPCRegistry>();
        _test.Step();
    }

    private FlockPointer Pointer => _test.Engine.FindObjectOfType<FlockPointer>()!;

    [Fact]
    public void AHenInFrontAndNear_IsInSight_AndTheCompassMarksNothing()
    {
        Hen(ChickenKind.Hen, AheadOfTheEye(0f, 8f));

        Settle();

        Assert.True(Pointer.ChickenInSight);
        Assert.Null(Pointer.Target);
        Assert.Equal(0f, Named<Image>("FlockMarker").DisplayAlpha);
        Assert.Equal(0f, Named<Text>("FlockDistance").DisplayAlpha);
    }

    /// <summary>
    /// Bearings are relative to the view: 170 and -100 fall off the strip and light an arrow, while
    /// 30 and 0 fit on it. The hen at 0 is straight ahead, but at 90 m it does not count as in
    /// sight.
    /// </summary>
    [Theory]
    [InlineData(170f, 12f, "FlockRight")]
    [InlineData(-100f, 12f, "FlockLeft")]
    [InlineData(30f, 60f, "FlockMarker")]
    [InlineData(0f, 90f, "FlockMarker")]
    public void WithNoHenInSight_TheCompassPointsAtTheNearest_OnTheStripOrAtItsEnd(float bearing, float metres, string shown)
    {
        Hen(ChickenKind.Hen, AheadOfTheEye(bearing, metres));
        // Two decoys: a hen 20 m farther off, and a tame hen at half the distance that must be
        // passed over although it is nearest.
        Hen(ChickenKind.Hen, AheadOfTheEye(bearing + 5f, metres + 20f));
        Hen(ChickenKind.TameHen, AheadOfTheEye(bearing, metres / 2f));

        Settle();

        Assert.False(Pointer.ChickenInSight);
        Assert.NotNull(Pointer.Target);
        // Height is multiplied away on both sides, because the eye is above the ground the hen
        // stands on; the rest is compared to the whole metre.
        Assert.Equal(metres, Vector3.Distance(Pointer.Target!.Transform.Position * new Vector3(1f, 0f, 1f), Eye * new Vector3(1f, 0f, 1f)), 0);
        foreach (var piece in new[] { "FlockMarker", "FlockLeft", "FlockRight" })
            Assert.Equal(piece == shown ? 1f : 0f, Named<Image>(piece).DisplayAlpha);
        Assert.Equal($"{metres:0} m", Named<Text>("FlockDistance").Value);
        if (shown == "FlockMarker")
            Assert.Equal(Compass.Across(Bearings.Turn(Heading, Bearings.Of(Pointer.Target.Transform.Position - Eye))), Named<RectTransform>("FlockMarker").AnchoredPosition.X, 1);
    }

    [Fact]
    public void WhenTheMarkedHenDies_TheMarkerGoes_AtOnce()
    {
        var hen = Hen(ChickenKind.Hen, AheadOfTheEye(180f, 15f));
        Settle();
        Assert.NotNull(Pointer.Target);

        // One frame is stepped instead of Settle, so a marker that faded out slowly would fail.
        hen.GetComponent<AI>()!.CharacterDamageComponent!.hitPoints = 0f;
        _test.Step();

        Assert.Equal(0f, Named<Image>("FlockRight").DisplayAlpha);
    }

    private Vector3 Eye => _test.Engine.MainCamera!.Transform.Position;

    private float Heading => Bearings.Of(_test.Engine.MainCamera!.Transform.Forward);

    /// <summary>
    /// Bearings run clockwise from north, so the sine goes to X and the cosine to Z: facing north,
    /// a turn of 90 and 12 m gives a point 12 m along X.
    /// </summary>
    private Vector3 AheadOfTheEye(float turn, float metres)
    {
        var bearing = (Heading + turn) * MathF.PI / 180f;
        return new Vector3(Eye.X + MathF.Sin(bearing) * metres, 0f, Eye.Z + MathF.Cos(bearing) * metres);
    }

    /// <summary>
    /// The registry is handed over before the next frame, so the hen has it when the compass next
    /// looks.
    /// </summary>
    private GameObject Hen(ChickenKind kind, Vector3 at)
    {
        var hen = _test.Engine.Instantiate(ChickenTemplates.For(kind), at, Quaternion.Identity);
        hen.GetComponent<AI>()!.NPCRegistryComponent = _registry;
        return hen;
    }

    /// <summary>
    /// Long enough for the fades to end, as the tests compare alphas with exactly 0 or 1.
    /// </summary>
    private void Settle() => _test.StepSeconds(0.6);

    private T Named<T>(string name)
        where T : class => _test.Engine.Objects.First(o => o.Name == name).GetComponent<T>()!;
}
