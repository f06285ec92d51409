using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Player;

/// <summary>The look on the pad's right stick: a turn rate of its own, the mouse's inversion, the zoom, and the slow-down over a chicken.</summary>
public sealed class StickLookTests
{
    public static TheoryData<float, float, float> Turns => new()
    {
        // frames a second, pad sensitivity, heading after 0.4 s of a full push right
        { 60f, 1f, 72f },
        { 15f, 1f, 72f },
        { 240f, 1f, 72f },
        { 60f, 0.5f, 36f },
        { 60f, 2f, 144f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void AFullPush_TurnsAtTheStickRateTimesItsSensitivity_AtEveryFrameRate(float fps, float sensitivity, float heading)
    {
        var scene = Scene();
        scene.Settings.PadLookSensitivity = sensitivity;
        scene.Pad.Push(PadStick.Right, new Vector2(1f, 0f), 0.4);

        scene.Engine.Step((int)MathF.Round(fps * 0.75f), 1f / fps);

        Assert.Equal(heading, Heading(scene), 0.5f);
    }

    [Theory]
    [InlineData(false, 58.5f)]
    [InlineData(true, -58.5f)]
    public void PushingUp_LooksUpMoreSlowlyThanSideways_UnlessTheMousesInversionIsOn(bool inverted, float elevation)
    {
        var scene = Scene();
        scene.Settings.InvertMouseY = inverted;
        scene.Pad.Push(PadStick.Right, new Vector2(0f, 1f), 0.5);

        scene.StepSeconds(0.75);

        Assert.Equal(elevation, Elevation(scene), 0.5f);
    }

    [Fact]
    public void WhileTheGameIsFrozen_TheStickTurnsNothing_AndMovesFinelyForASmallPush()
    {
        var scene = Scene();
        scene.Engine.Time.TimeScale = 0f;
        scene.Pad.Push(PadStick.Right, new Vector2(1f, 0f), 0.5);
        scene.StepSeconds(0.75);
        var frozen = Heading(scene);
        scene.Engine.Time.TimeScale = 1f;
        // Just past the dead zone: the curve keeps the turn to a fraction of a degree a frame.
        scene.Pad.Push(PadStick.Right, new Vector2(0.3f, 0f), 1 / 60.0);
        scene.Step(2);

        Assert.Equal(0f, frozen);
        Assert.InRange(Heading(scene), 0.01f, 0.1f);
    }

    public static TheoryData<string, bool> Sights => new()
    {
        { "a hen in the open", true },
        { "a hen behind a wall", false },
        { "a dead hen", false },
        { "a hen too far off", false },
        { "a hen well to the side", false },
    };

    [Theory]
    [MemberData(nameof(Sights))]
    public void TheAssist_HelpsOnlyOverALivingChickenInSight_WithinItsRange(string sight, bool helped)
    {
        var scene = Scene();
        var eye = scene.Look.Transform.Position;
        var (at, wall) = sight switch
        {
            "a hen behind a wall" => (new Vector3(0f, eye.Y, 20f), true),
            "a hen too far off" => (new Vector3(0f, eye.Y, AimAssist.Range + 5f), false),
            "a hen well to the side" => (new Vector3(2f, eye.Y, 20f), false),
            _ => (new Vector3(0f, eye.Y, 20f), false),
        };
        var hen = Hen(scene.Engine, at);
        if (wall)
            KitTestScene.Solid(scene.Engine, "Wall", new Vector3(0f, 2f, 10f), new Vector3(4f, 4f, 0.5f));
        if (sight == "a dead hen")
            hen.hitPoints = 0f;
        scene.Step();

        Assert.Equal(helped, AimAssist.IsOverAChicken(scene.Engine.Physics, eye, scene.Look.Transform.Forward));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASweepAcrossAHenAt20m_DwellsOnHerAboutTwiceAsLong_WithTheAssistOn(bool assist)
    {
        var scene = Scene();
        scene.Settings.AimAssist = assist;
        var eye = scene.Look.Transform.Position;
        // Five degrees to the right, at eye height on a post, the size of a hen's body.
        Hen(scene.Engine, eye + new Vector3(20f * MathF.Tan(5f * MathF.PI / 180f), 0f, 20f));
        scene.Step();
        // Half way out: past the dead zone, a steady turn of about 29 degrees a second.
        scene.Pad.Push(PadStick.Right, new Vector2(0.5f, 0f), 0.5);

        var onHer = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            scene.Step();
            var view = scene.Look.Transform;
            if (scene.Engine.Physics.Raycast(view.Position, view.Forward, out var hit, 40f, 1 << KitLayers.Enemy) && hit.Collider.GetComponent<ChickenDamage>() is not null)
                onHer++;
        }

        // Without help a hen 1.4 degrees wide goes by in three frames; with it she holds the crosshair for six or more.
        Assert.InRange(onHer, assist ? 6 : 2, assist ? 10 : 4);
    }

    [Fact]
    public void TheAssist_NeverTurnsTheViewOnItsOwn_NorSlowsTheMouse()
    {
        var scene = Scene();
        var eye = scene.Look.Transform.Position;
        Hen(scene.Engine, eye + new Vector3(0.4f, 0f, 20f));
        scene.Step(30);
        var resting = Heading(scene);
        scene.Hands.MouseTravel = new Vector2(10f, 0f);
        scene.Step(10);

        Assert.Equal(0f, resting);
        // 10 pixels a frame at 0.1 degree a pixel and a sensitivity of 1, for 10 frames, slowed by nothing.
        Assert.Equal(10f, Heading(scene), 1);
    }

    private static KitTestScene Scene()
    {
        var scene = new KitTestScene(engine =>
        {
            engine.Prefs.SetFloat(nameof(Variables.SensitivityValue), 1f);
            engine.Prefs.SetFloat(nameof(Variables.SmoothnessValue), 1f);
        });
        return scene;
    }

    private static ChickenDamage Hen(GameEngine engine, Vector3 at)
    {
        using (engine.BeginBuild())
        {
            var hen = engine.CreateObject("Hen");
            hen.Layer = KitLayers.Enemy;
            hen.Transform.Position = at;
            hen.AddComponent<SphereCollider>().Radius = 0.25f;
            // Standing still and never started: only her hit points matter here, and her start would load the save.
            var health = hen.AddComponent<ChickenDamage>();
            health.Enabled = false;
            return health;
        }
    }

    private static float Heading(KitTestScene scene)
    {
        var forward = scene.Look.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    private static float Elevation(KitTestScene scene) => MathF.Asin(Math.Clamp(scene.Look.Transform.Forward.Y, -1f, 1f)) * 180f / MathF.PI;
}
