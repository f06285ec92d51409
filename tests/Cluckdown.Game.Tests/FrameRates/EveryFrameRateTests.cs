using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Bot;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Player;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Tests.Weapons;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.Weapons.Explosives;
using Cluckdown.Game.World;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.FrameRates;

/// <summary>
/// The same game at 15, 30, 60, 144 and 240 frames a second: each figure of play, measured at a frame rate, against the
/// same figure at 60. Times are whole thirds of a second, a whole number of frames at every rate.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class EveryFrameRateTests
{
    private const float Share = 0.02f;

    public static TheoryData<int> Rates => [15, 30, 144, 240];

    [Theory]
    [MemberData(nameof(Rates))]
    public void HowHighAJumpGoes(int rate) => Same(rate, JumpHeight);

    [Theory]
    [MemberData(nameof(Rates))]
    public void HowFarTheFirstSecondOfAWalkGoes(int rate) => Same(rate, fps => WalkDistance(fps, seconds: 1f));

    [Theory]
    [MemberData(nameof(Rates))]
    public void HowFarAFlickOfTheMouseHasTurnedTheView_AThirdOfASecondOn(int rate) => Same(rate, FlickTurned);

    [Theory]
    [MemberData(nameof(Rates))]
    public void HowFarASteadySweepOfTheMouseTurnsTheView(int rate) => Same(rate, SweepTurned);

    [Theory]
    [MemberData(nameof(Rates))]
    public void HowMuchSpreadIsLeft_AThirdOfASecondAfterABurst(int rate) => Same(rate, BloomLeft);

    /// <summary>Shots are whole: a held trigger's count may fall either side of a frame's end, one shot in two seconds.</summary>
    [Theory]
    [MemberData(nameof(Rates))]
    public void HowManyShotsTwoSecondsOfAutomaticFireGive(int rate) => Assert.InRange(ShotsInTwoSeconds(rate), ShotsInTwoSeconds(60) - 1, ShotsInTwoSeconds(60) + 1);

    /// <summary>
    /// The fuse burns in the fixed steps, as the grenade flies: where it blows is the same at every rate. The steps run a
    /// little behind the frames' clock, so the frame that shows the blast is within a step and a frame of 2.5 s on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rates))]
    public void WhereAndWhenAGrenadeBlows(int rate)
    {
        var (at, after) = Blast(rate);
        var (at60, _) = Blast(60);
        Assert.True(Vector3.Distance(at, at60) < 0.01f, $"It blew at {at} at {rate} frames a second, {at60} at 60.");
        Assert.True(Math.Abs(after - WeaponRoster.Grenade.Fuse) <= 1f / rate + 0.021f, $"It blew {after} s after the throw at {rate} frames a second.");
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void HowFarAHenWalksInASecondFromAStandstill(int rate) => Same(rate, HenWalk);

    [Theory]
    [MemberData(nameof(Rates))]
    public void HowFarTheBotsHandTurnsTowardAChickenInAThirdOfASecond(int rate) => Same(rate, fps =>
    {
        var hand = new AimHand();
        var turned = 0f;
        for (var frames = fps / 3f; frames > 0.5f; frames--)
            turned += hand.TurnToward(30f, 0f, 1f / fps, 80f).Yaw;
        return turned;
    });

    /// <summary>It rises at its pace every frame; it hides on the first frame at or past its five seconds, at most a frame late.</summary>
    [Theory]
    [MemberData(nameof(Rates))]
    public void HowFarTheKillPopupRises_AndWhenItHides(int rate)
    {
        Same(rate, fps => Popup(fps).Rise);
        var hidden = Popup(rate).HiddenAfter;
        Assert.InRange(hidden, 5.0, 5.0 + 1.0 / rate + 1e-6);
    }

    private static void Same(int rate, Func<int, float> figure)
    {
        var there = figure(rate);
        var reference = figure(60);
        Assert.True(MathF.Abs(there - reference) <= Share * MathF.Abs(reference), $"{there} at {rate} frames a second, {reference} at 60.");
    }

    private static void Run(GameEngine engine, int fps, float seconds)
    {
        for (var frames = (int)MathF.Round(seconds * fps); frames > 0; frames--)
            engine.Step(1f / fps);
    }

    private static float JumpHeight(int fps)
    {
        var scene = new KitTestScene();
        Run(scene.Engine, fps, 1f / 3f);
        var ground = scene.Root.Transform.Position.Y;
        scene.Hands.Tap(GameActions.Jump);
        var highest = ground;
        for (var frames = fps * 4 / 3; frames > 0; frames--)
        {
            scene.Engine.Step(1f / fps);
            highest = MathF.Max(highest, scene.Root.Transform.Position.Y);
        }

        return highest - ground;
    }

    private static float WalkDistance(int fps, float seconds)
    {
        var scene = new KitTestScene();
        Run(scene.Engine, fps, 1f / 3f);
        var from = scene.Root.Transform.Position;
        scene.Hands.Hold(GameActions.MoveForward);
        Run(scene.Engine, fps, seconds);
        return Vector3.Distance(from, scene.Root.Transform.Position);
    }

    private static KitTestScene LookScene(float smoothness) => new(engine =>
    {
        engine.Prefs.SetFloat(nameof(Variables.SensitivityValue), 3f);
        engine.Prefs.SetFloat(nameof(Variables.SmoothnessValue), smoothness);
    });

    private static float Heading(KitTestScene scene)
    {
        var forward = scene.Look.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    /// <summary>100 pixels of travel in one frame, with a slow smoothing, and how far the view has followed a third of a second on.</summary>
    private static float FlickTurned(int fps)
    {
        var scene = LookScene(smoothness: 0.05f);
        Run(scene.Engine, fps, 1f / 3f);
        var flick = new Flick();
        scene.Engine.Input.AddSource(flick);
        flick.Travel = new Vector2(100f, 0f);
        Run(scene.Engine, fps, 1f / 3f);
        return Heading(scene);
    }

    /// <summary>300 pixels a second for a second, spread over the frames as a hand moves, then a second to settle.</summary>
    private static float SweepTurned(int fps)
    {
        var scene = LookScene(smoothness: 0.3f);
        scene.Hands.MouseTravel = new Vector2(300f / fps, 0f);
        Run(scene.Engine, fps, 1f);
        scene.Hands.MouseTravel = Vector2.Zero;
        Run(scene.Engine, fps, 1f);
        return Heading(scene);
    }

    private static ArmedPlayer Gunner(int gun)
    {
        var player = new ArmedPlayer(store => store.SetInt(GunKey(gun), 1));
        player.Take(WeaponRoster.OfShopGun(gun).Number);
        return player;
    }

    private static string GunKey(int gun) => "IsGunSold" + gun;

    /// <summary>Half a second of fire, and the spread two thirds of a second after the first shot (the frame that saw the press).</summary>
    private static float BloomLeft(int fps)
    {
        var player = Gunner(3);
        var fire = player.Fire<GunFire>();
        player.Driver.Hold(GameActions.Fire, 0.5);
        while (fire.ShotsFired == 0)
            player.Engine.Step(1f / fps);
        Run(player.Engine, fps, 2f / 3f);
        return fire.Recoil.Bloom;
    }

    private static float ShotsInTwoSeconds(int fps)
    {
        var player = Gunner(3);
        var fire = player.Fire<GunFire>();
        var before = fire.ShotsFired;
        player.Driver.Hold(GameActions.Fire, double.PositiveInfinity);
        Run(player.Engine, fps, 2f);
        return fire.ShotsFired - before;
    }

    private static (Vector3 At, double After) Blast(int fps)
    {
        var scene = new CombatScene();
        scene.Wall(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), KitLayers.Ground);
        Run(scene.Engine, fps, 1f / 3f);
        var thrown = scene.Engine.Time.Time;
        var grenade = GrenadeProjectile.Throw(scene.Engine, new Vector3(0f, 1.2f, 0f), new Vector3(0f, 2f, 5f), null);
        while (grenade.Explosion is null)
            scene.Engine.Step(1f / fps);
        return (grenade.Explosion.Transform.Position, scene.Engine.Time.Time - thrown);
    }

    /// <summary>The kill popup on a sign in the world, shown; how far it has risen a second on, and how long it stays.</summary>
    private static (float Rise, double HiddenAfter) Popup(int fps)
    {
        var engine = TestEngines.Create();
        var sign = engine.CreateObject("Sign");
        var popup = sign.AddComponent<EnemyKilled_ScorePopup>();
        popup.popUPpanal = sign;
        var shown = engine.Time.Time;
        Run(engine, fps, 1f);
        var rise = sign.Transform.Position.Y;
        while (sign.ActiveSelf)
            engine.Step(1f / fps);
        return (rise, engine.Time.Time - shown);
    }

    /// <summary>A brown hen sent 4 m north from a standstill, and how far it has gone a second on.</summary>
    private static float HenWalk(int fps)
    {
        var game = new GameTestEngine();
        var engine = game.Engine;
        var hen = engine.Instantiate(ChickenTemplates.For(ChickenKind.BrownHen), Vector3.Zero, Quaternion.Identity);
        var ai = hen.GetComponent<AI>()!;
        ai.Enabled = false;
        Run(engine, fps, 1f / 3f);
        ai.agent!.speed = 1.2f;
        ai.agent.SetDestination(new Vector3(0f, 0f, 4f));
        Run(engine, fps, 1f);
        return hen.Transform.Position.Z;
    }

    /// <summary>Mouse travel in the next frame only.</summary>
    private sealed class Flick : IInputSource
    {
        public Vector2 Travel { get; set; }

        public void Fill(InputFrame frame)
        {
            frame.MouseDelta += Travel;
            Travel = Vector2.Zero;
        }
    }
}
