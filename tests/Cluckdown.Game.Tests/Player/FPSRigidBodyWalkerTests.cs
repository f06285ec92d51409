/*
 * Drives the player's walker through whole simulated frames and checks how fast it moves, where it
 * ends up and which footsteps it sounds. A test sets up its world, holds or taps actions through
 * scripted hands, steps the engine, and then reads the walker's state or the root's position.
 * Input reaches the walker only when a frame is stepped, so an action has to be held before the
 * step that should feel it. The test on the real map does its own setup, because KitTestScene
 * builds a flat field.
 */
using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Player;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.State;
using Cluckdown.Game.World;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Map;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Player;

public sealed class FPSRigidBodyWalkerTests
{
    [Theory]
    [InlineData(0f, false, 0f, 1f)]
    [InlineData(90f, false, 1f, 0f)]
    [InlineData(0f, true, 0f, 1f)]
    public void TheForwardKey_WalksTheWayTheCameraFaces_AtWalkingOrSprintingPace(float yaw, bool sprint, float x, float z)
    {
        var scene = new KitTestScene();
        // With no stored look values, smoothness reads zero and the view would not ease toward the
        // yaw set below. A smoothness of 1 closes the whole gap in one frame, so two steps are
        // enough to face the new way.
        scene.Engine.Prefs.SetFloat(nameof(Variables.SensitivityValue), 1f);
        scene.Engine.Prefs.SetFloat(nameof(Variables.SmoothnessValue), 1f);
        scene.Look.yaw = yaw;
        scene.Step(2);
        scene.Hands.Hold(GameActions.MoveForward);
        if (sprint)
            scene.Hands.Hold(GameActions.Sprint);

        scene.StepSeconds(1);

        var walker = scene.Walker;
        var pace = sprint ? walker.sprintSpeed : walker.walkSpeed;
        Assert.True(walker.IsGrounded && walker.IsMoving);
        Assert.Equal(sprint, walker.IsSprinting);
        // Yaw turns from +Z toward +X, so at 90 degrees the full pace is on X and none is left on
        // Z.
        Assert.Equal(pace * x, walker.Velocity.X, 1);
        Assert.Equal(pace * z, walker.Velocity.Z, 1);
        scene.Hands.Release(GameActions.MoveForward);
        scene.StepSeconds(0.5);
        Assert.False(walker.IsMoving);
    }

    /// <summary>
    /// The paces fit a dead zone of 0.15 with the rest of the travel stretched over the full range:
    /// (0.575 - 0.15) / 0.85 = 0.5, and a push of 0.15 gives nothing. The last row adds the key to
    /// a full push and still expects 1, so the two do not add up.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0.575f, 0f, 0f, 0.5f)]
    [InlineData(0f, 0.15f, 0f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 1f, 1f, 0f, 1f)]
    public void TheLeftStick_WalksAtThePaceItIsPushed_AndWithTheKeyNoFasterThanEither(float stickX, float stickY, float key, float x, float z)
    {
        var scene = new KitTestScene();
        // The push lasts ten seconds, so the stick is still held when the velocity is read after
        // one.
        scene.Pad.Push(Engine.Input.PadStick.Left, new Vector2(stickX, stickY), 10);
        if (key > 0f)
            scene.Hands.Hold(GameActions.MoveForward);

        scene.StepSeconds(1);

        var walker = scene.Walker;
        Assert.Equal(walker.walkSpeed * x, walker.Velocity.X, 1);
        Assert.Equal(walker.walkSpeed * z, walker.Velocity.Z, 1);
    }

    [Fact]
    public void Footsteps_SoundOfWhatIsUnderfoot_GrassThenTheBoardsOfADeck()
    {
        var scene = new KitTestScene(engine =>
        {
            GameSounds.RegisterAll(engine);
            // The porch's lip: boards a few centimetres proud of the ground.
            var deck = KitTestScene.Solid(engine, "Deck", new Vector3(0f, -0.07f, 8f), new Vector3(4f, 0.15f, 6f));
            // The deck is 6 m deep around z = 8, so it begins at z = 5. The first 0.8 s must end
            // short of that and the next 1.4 s must end on the boards.
            deck.AddComponent<FootingTag>().Footing = Footing.Wood;
        });
        var speakers = (SilentAudioBackend)scene.Engine.Audio.Backend;
        scene.Hands.Hold(GameActions.MoveForward);

        scene.StepSeconds(0.8);
        // ToList takes the names now. Left lazy, the query would run in the asserts, after the
        // boards have been walked on.
        var onGrass = speakers.Voices.Select(v => v.Clip.Name).Where(n => n.StartsWith("Footstep", StringComparison.Ordinal)).ToList();
        scene.StepSeconds(1.4);

        Assert.NotEmpty(onGrass);
        Assert.All(onGrass, name => Assert.StartsWith("FootstepGrass", name, StringComparison.Ordinal));
        Assert.Equal(Footing.Wood, scene.Walker.LastFooting);
        Assert.Contains(speakers.Voices, v => v.Clip.Name.StartsWith("FootstepWood", StringComparison.Ordinal));
    }

    [Fact]
    public void AWallAhead_StopsThePlayer_WhoSlidesAlongItWhenWalkingAtAnAngle()
    {
        var scene = new KitTestScene(engine => KitTestScene.Solid(engine, "Barn Wall", new Vector3(0f, 2f, 3f), new Vector3(20f, 4f, 1f)));
        scene.Hands.Hold(GameActions.MoveForward);
        scene.StepSeconds(2);
        var z = scene.Root.Transform.Position.Z;
        // The wall is 1 m thick around z = 3, so its near face is at 2.5 and the body's centre can
        // come no closer than its own radius. Stopping up to 0.1 short is allowed, sinking in is
        // not.
        Assert.InRange(z, 2.5f - PlayerTemplate.Radius - 0.1f, 2.5f - PlayerTemplate.Radius);

        // Forward stays held, so the player now pushes into the wall at an angle, and only the
        // sideways part may move them.
        scene.Hands.Hold(GameActions.MoveRight);
        scene.StepSeconds(1);

        Assert.True(scene.Root.Transform.Position.X > 1.5f);
        Assert.InRange(scene.Root.Transform.Position.Z, z - 0.05f, z + 0.05f);
    }

    [Fact]
    public void AJump_RisesAboutAMetre_AndComesBackToTheGround()
    {
        var scene = new KitTestScene();
        scene.Step(10);
        scene.Hands.Tap(GameActions.Jump);
        var highest = 0f;
        // Ninety frames are 1.5 s, enough to rise and land. The height is sampled after each one
        // because the top of the jump falls somewhere in between.
        for (var i = 0; i < 90; i++)
        {
            scene.Step();
            highest = MathF.Max(highest, scene.Root.Transform.Position.Y);
        }

        Assert.InRange(highest, 1f, 1.4f);
        Assert.True(scene.Walker.IsGrounded);
        Assert.InRange(scene.Root.Transform.Position.Y, -0.1f, 0.05f);
    }

    [Fact]
    public void WalkingUpASlope_FollowsTheGroundUp()
    {
        // A negative turn about X lifts the +Z end, so the ramp climbs in the direction the player
        // walks.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -20f * MathF.PI / 180f);
        // A ramp of 20 degrees rising out of the ground from about 2 m ahead.
        var scene = new KitTestScene(engine => KitTestScene.Solid(engine, "Hill", new Vector3(0f, -0.5f, 2f), new Vector3(10f, 1f, 20f), KitLayers.Ground, tilt));
        scene.Hands.Hold(GameActions.MoveForward);
        var grounded = 0;
        for (var i = 0; i < 150; i++)
        {
            scene.Step();
            if (scene.Walker.IsGrounded)
                grounded++;
        }

        var at = scene.Root.Transform.Position;
        // The ramp's top meets the ground close to z = 2, so at z = 8 the surface is about 6 *
        // 0.364 = 2.2 up. The 0.15 allowed below covers the small offset left by turning the box
        // about its centre.
        var slopeHeight = (at.Z - 2f) * MathF.Tan(20f * MathF.PI / 180f);
        // Without this check a player stuck at the foot of the ramp, near z = 2 and height 0,
        // would satisfy the range below.
        Assert.True(at.Y > 2f, $"only at {at}");
        Assert.InRange(at.Y, slopeHeight - 0.15f, slopeHeight + 0.15f);
        Assert.True(grounded > 140, $"off the ground {150 - grounded} frames of 150");
    }

    [Fact]
    public void FallingThroughTheGround_PutsThePlayerBackWhereTheyLastStood()
    {
        var scene = new KitTestScene();
        // The player needs to have stood on the ground first, so that there is a place to be put
        // back to.
        scene.StepSeconds(0.5);
        scene.Engine.Find("Ground")!.SetActive(false);

        scene.StepSeconds(4);

        // The ground stays off, so the player falls again after being put back, and only a range
        // can be checked. Under earth gravity four seconds of unbroken fall would be about 78 m,
        // well below -40.
        Assert.InRange(scene.Root.Transform.Position.Y, -40f, 1f);
    }

    [Fact]
    public void OnTheMap_ThePlayerRunsOverTheHillsOnTheGround_AndTheHedgeStopsThemAtTheEdge()
    {
        var engine = TestEngines.Create();
        GameActions.Install(engine);
        PlayerTemplate.Register(engine);
        KitCollisions.Configure(engine.Physics);
        MissionMap map;
        using (engine.BeginBuild())
            map = MapBuilder.Build(engine);
        // The start nearest the hedge, facing east toward it.
        var start = map.Anchors.Starts.OrderBy(s => MapBorder.Inside(new Vector2(s.Transform.Position.X, s.Transform.Position.Z))).First();
        var player = engine.Instantiate(engine.Resources.Load<ObjectTemplate>(PlayerTemplate.Name)!, start.Transform.Position, Quaternion.Identity);
        var outward = Vector2.Normalize(new Vector2(start.Transform.Position.X, start.Transform.Position.Z));
        // Atan2 takes X first because yaw is measured from +Z: an outward direction of (1, 0)
        // gives 90 degrees.
        player.GetComponentInChildren<SmoothMouseLook>()!.yaw = MathF.Atan2(outward.X, outward.Y) * 180f / MathF.PI;
        engine.Prefs.SetFloat(nameof(Variables.SmoothnessValue), 1f);
        var hands = new KitTestScene.ScriptedHands();
        engine.Input.AddSource(hands);
        hands.Hold(GameActions.MoveForward);
        hands.Hold(GameActions.Sprint);

        var walker = player.GetComponent<FPSRigidBodyWalker>()!;
        var furthestFromTheGround = 0f;
        for (var i = 0; i < 60 * 8; i++)
        {
            // Running first, then jumping at the hedge as a player trying to get out would.
            if (i > 60 * 4 && i % 40 == 0)
                hands.Tap(GameActions.Jump);
            engine.Step(KitTestScene.Frame);
            var feet = player.Transform.Position;
            // Jumps and moments in the air are left out. What is measured is whether a walker that
            // reports being grounded has its feet at the terrain's height, neither floating nor
            // sunk.
            if (i < 60 * 4 && walker.IsGrounded)
                furthestFromTheGround = MathF.Max(furthestFromTheGround, MathF.Abs(feet.Y - map.Terrain.HeightAt(feet.X, feet.Z)));
        }

        Assert.True(furthestFromTheGround < 0.2f, $"the feet left the ground by {furthestFromTheGround} m while walking on it");

        var at = player.Transform.Position;
        // Up against the hedge, on the inside.
        Assert.InRange(MapBorder.Inside(new Vector2(at.X, at.Z)), 0f, 2.5f);
    }
}
