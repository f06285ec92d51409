/*
 * Checks how the character controller moves through a physics scene: stopping at walls and
 * ceilings, sliding, climbing slopes and ledges, following terrain, and meeting dynamic bodies.
 * Most tests build a scene, place a capsule with Player and drive it with Walk, which alternates
 * one controller move with one physics step. The rest call Move directly to look at a single
 * movement. Obstacles are boxes given by centre and size, so the expected positions follow from a
 * box's near face less the capsule's radius of 0.4.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Physics;

public class CharacterControllerTests
{
    private const float Gravity = -9.81f;

    /// <summary>A player standing on the ground at <paramref name="feet"/>: a 1.8 m capsule of radius 0.4 above its origin.</summary>
    private static CharacterController Player(PhysicsScene scene, Vector3 feet)
    {
        var player = scene.Object("Player", feet);
        var controller = player.AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 1.8f;
        // Half the height above the origin, so the capsule's lowest point is the origin and
        // Position.Y reads as the height of the feet.
        controller.Center = new Vector3(0, 0.9f, 0);
        return controller;
    }

    /// <summary>Walks at <paramref name="speed"/> along <paramref name="heading"/>, falling as gravity says, one move a fixed step.</summary>
    private static void Walk(PhysicsScene scene, CharacterController controller, Vector3 heading, float speed, float seconds)
    {
        var fall = 0f;
        // Rounds rather than truncates, since a quotient falling just under a whole number would
        // otherwise cost a step.
        for (var i = 0; i < (int)MathF.Round(seconds / PhysicsScene.Step); i++)
        {
            // On the ground a steady 1 m/s downwards keeps the capsule pressed to the floor, so
            // that it follows slopes down and goes on finding ground. In the air the speed builds
            // up step by step from its last value.
            fall = controller.IsGrounded ? -1f : fall + Gravity * PhysicsScene.Step;
            // The heading is normalized so that a slanted walk covers no more ground than a
            // straight one. It must not be zero, or the move would become NaN.
            controller.Move((Vector3.Normalize(heading) * speed + new Vector3(0, fall, 0)) * PhysicsScene.Step);
            scene.RunSteps(1);
        }
    }

    [Fact]
    public void WalkingIntoAWall_StopsJustShortOfIt()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("Wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 10));
        var player = Player(scene, new Vector3(0, 0.05f, 0));

        Walk(scene, player, Vector3.UnitX, 4f, 2f);

        // The wall's near face is at 3 - 0.5 = 2.5, so the feet may come no further than 2.1.
        // Unhindered, 4 m/s for 2 s would carry them to 8.
        Assert.InRange(player.Transform.Position.X, 2.5f - 0.4f - 0.05f, 2.5f - 0.4f);
        Assert.True((player.CollisionFlags & CollisionFlags.Sides) != 0);
        Assert.True(player.IsGrounded);
        Assert.Equal(0f, player.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void WalkingAtAWallOnTheSlant_SlidesAlongIt()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // The wall reaches 20 m to either side, so the slide of nearly 6 m cannot run off its end.
        scene.Box("Wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 40));
        var player = Player(scene, new Vector3(0, 0.05f, 0));

        Walk(scene, player, new Vector3(1, 0, 1), 4f, 2f);

        var at = player.Transform.Position;
        Assert.InRange(at.X, 2.5f - 0.4f - 0.05f, 2.5f - 0.4f);
        // Along the wall it keeps the part of its speed that runs along it: about 4 × cos 45° for 2 s, less the approach.
        Assert.InRange(at.Z, 4.5f, 5.8f);
    }

    [Fact]
    public void WalkingIntoACorner_StaysOutOfBothWalls()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("East", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 10));
        scene.Box("North", new Vector3(0, 1.5f, 3), new Vector3(10, 3, 1));
        var player = Player(scene, new Vector3(0, 0.05f, 0));

        // The walker meets the east wall first and slides along it into the north one. Three
        // seconds leave plenty of time to push into both, where correcting for one wall must not
        // press it into the other.
        Walk(scene, player, new Vector3(1, 0, 0.7f), 4f, 3f);

        var at = player.Transform.Position;
        Assert.InRange(at.X, 2.5f - 0.4f - 0.06f, 2.5f - 0.4f);
        Assert.InRange(at.Z, 2.5f - 0.4f - 0.06f, 2.5f - 0.4f);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(60f, false)]
    public void ASlope_IsWalkedUpOnlyBelowTheLimit(float degrees, bool climbs)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ramp = scene.Box("Ramp", new Vector3(6, 0, 0), new Vector3(8, 0.5f, 6));
        // A positive turn about Z lifts the +X end. The box's centre is at ground level, so its
        // lower half is buried and the walker meets the slope where it surfaces, at about x = 5.3
        // for 20 degrees.
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        var player = Player(scene, new Vector3(0, 0.05f, 0));

        Walk(scene, player, Vector3.UnitX, 3f, 3f);

        var height = player.Transform.Position.Y;
        if (climbs)
        {
            Assert.True(height > 1f, $"It should have walked up the {degrees}° slope, but stands at {player.Transform.Position}.");
            Assert.True(player.IsGrounded);
        }
        else
        {
            Assert.True(height < 0.6f, $"It should not climb a {degrees}° slope, but stands at {player.Transform.Position}.");
        }
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.5f, false)]
    public void ALedge_IsSteppedUpOnlyWhenNoTallerThanTheStep(float ledge, bool stepsUp)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // Centred at half its height, the box has its top exactly at the ledge height. It spans x
        // = 3 to 11, so the 7.5 m walk cannot carry the player off the far side.
        scene.Box("Ledge", new Vector3(7, ledge / 2f, 0), new Vector3(8, ledge, 6));
        var player = Player(scene, new Vector3(0, 0.05f, 0));

        Walk(scene, player, Vector3.UnitX, 3f, 2.5f);

        var at = player.Transform.Position;
        if (stepsUp)
        {
            Assert.Equal(ledge, at.Y, 0.05f);
            Assert.True(at.X > 4f, $"It should be on the ledge, but stands at {at}.");
        }
        else
        {
            Assert.Equal(0f, at.Y, 0.05f);
            // The tall ledge stops the capsule's side at about 3 - 0.4 = 2.6.
            Assert.InRange(at.X, 2.5f, 3f);
        }

        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void OnTheTerrain_ItStaysOnTheGroundAsItWalksOverHills()
    {
        var scene = new PhysicsScene();
        static float Height(float x, float z) => 1.2f * MathF.Sin(x * 0.3f) + 0.8f * MathF.Cos(z * 0.25f);
        scene.Terrain(Height, size: 60f, cells: 60);
        var player = Player(scene, new Vector3(-15, Height(-15, 0) + 0.3f, 0.2f));
        var worstGap = 0f;

        // Six half-second legs give six points at which to check height and ground contact, rather
        // than only the end of the walk. Together they cover about 11.5 m along X, from -15 to
        // around -3.5.
        for (var leg = 0; leg < 6; leg++)
        {
            Walk(scene, player, new Vector3(1, 0, 0.3f), 4f, 0.5f);
            var at = player.Transform.Position;
            worstGap = MathF.Max(worstGap, MathF.Abs(at.Y - Height(at.X, at.Z)));
            Assert.True(player.IsGrounded, $"It left the ground at {at}.");
        }

        Assert.True(player.Transform.Position.X > -5f, "It should have walked on.");
        // The flat-cell terrain sits up to a few centimetres off the smooth curve; the skin adds two more.
        Assert.True(worstGap < 0.12f, $"It strayed {worstGap} m from the ground.");
    }

    [Fact]
    public void AFence_BlocksItAndTheRailIsNotClimbed()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("Fence", new Vector3(3, 0.6f, 0), new Vector3(0.08f, 1.2f, 20));
        var player = Player(scene, new Vector3(0, 0.05f, 0));

        Walk(scene, player, new Vector3(1, 0, 0.2f), 5f, 3f);

        // The rail is 0.08 thick, so its near face is at 2.96 and the feet stop at 2.56 at most.
        // The height check that follows rules out having stepped onto it.
        Assert.InRange(player.Transform.Position.X, 3f - 0.04f - 0.4f - 0.05f, 3f - 0.04f - 0.4f);
        Assert.Equal(0f, player.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void JumpingUnderACeiling_StopsAtIt()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("Ceiling", new Vector3(0, 2.5f, 0), new Vector3(6, 0.2f, 6));
        var player = Player(scene, new Vector3(0, 0.02f, 0));

        // The ceiling's underside is at 2.4, which leaves a 1.8 m capsule 0.6 m of height. The
        // move asks for 1 m, so it has to be cut short and report contact above.
        var flags = player.Move(new Vector3(0, 1f, 0));

        Assert.True((flags & CollisionFlags.Above) != 0);
        Assert.InRange(player.Transform.Position.Y, 2.4f - 1.8f - 0.03f, 2.4f - 1.8f);
    }

    [Fact]
    public void IgnoredColliders_DoNotBlockIt()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var wall = scene.Box("Wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 10));
        var player = Player(scene, new Vector3(0, 0.05f, 0));
        scene.Physics.IgnoreCollision(wall, player);

        Walk(scene, player, Vector3.UnitX, 4f, 2f);

        // The wall ends at x = 3.5, so a position beyond 5 means that the player went through it.
        Assert.True(player.Transform.Position.X > 5f);
    }

    [Fact]
    public void RaysFindIt_AndADynamicBodyLandingOnItDoesNotMoveIt()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var player = Player(scene, new Vector3(0, 0.02f, 0));
        // Settles the player on the ground before its position is noted, so that any later
        // difference comes from the crate.
        player.Move(new Vector3(0, -0.1f, 0));
        var standing = player.Transform.Position;
        var crate = scene.Box("Crate", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f), body: Motion.Dynamic, mass: 40f);

        scene.Run(2f);
        var seen = scene.Physics.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, out var hit);

        VectorAssert.Close(standing, player.Transform.Position, 1e-4f);
        Assert.True(crate.Transform.Position.Y > 1.7f, $"The crate should rest on the capsule's top, it is at {crate.Transform.Position}.");
        Assert.True(seen);
        Assert.Same(player, hit.Collider);
        // At height 1 the ray meets the straight side of the capsule, at x = -0.4, which is 4.6
        // from its start at -5.
        Assert.Equal(4.6f, hit.Distance, 0.01f);
    }

    [Fact]
    public void WalkingIntoADynamicBody_PushesItAside()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Box("Crate", new Vector3(2, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f), body: Motion.Dynamic, mass: 5f);
        var player = Player(scene, new Vector3(0, 0.05f, 0));

        Walk(scene, player, Vector3.UnitX, 3f, 2f);

        Assert.True(player.Transform.Position.X > 4f, $"It should walk on, it is at {player.Transform.Position}.");
        // Being more than a radius ahead shows that the crate was pushed along, not passed through
        // or left behind.
        Assert.True(crate.Transform.Position.X > player.Transform.Position.X + 0.4f, $"The crate should be pushed ahead, it is at {crate.Transform.Position}.");
    }

    [Fact]
    public void StartingInsideAWall_ItIsPushedOut()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("Wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 10));
        // The capsule's side reaches x = 2.7, 0.2 inside the wall, while its axis is still
        // outside, so the shortest way out is back along -X.
        var player = Player(scene, new Vector3(2.3f, 0.02f, 0));

        // The move itself goes straight down, so a change in X can come only from the push out of
        // the wall.
        player.Move(new Vector3(0, -0.05f, 0));

        Assert.InRange(player.Transform.Position.X, 2.5f - 0.4f - 0.05f, 2.5f - 0.4f);
    }

    /// <summary>
    /// The gap is taken off the touching position: 0 just touches, a positive value leaves half a
    /// millimetre free and a negative one starts half a millimetre inside.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.0005f)]
    [InlineData(-0.0005f)]
    public void RestingRightAgainstAWallInTheAir_ItStillFallsAndWalksAway(float gap)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("Wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 10));
        // Its side just touching the wall's face, half a metre up: where a step up against a trunk can leave it.
        var player = Player(scene, new Vector3(2.5f - 0.4f - gap, 0.5f, 0));
        scene.RunSteps(1);

        // Both the fall and the walk lead along or away from the wall. If the existing contact
        // counted as blocking whatever the direction, the player would hang in the air.
        Walk(scene, player, -Vector3.UnitX, 4f, 1f);

        Assert.True(player.IsGrounded, $"it hangs at {player.Transform.Position}");
        Assert.True(player.Transform.Position.X < 1.5f, $"it could not walk away: {player.Transform.Position}");
    }
}
