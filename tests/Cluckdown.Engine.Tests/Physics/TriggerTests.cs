/*
 * Checks when triggers report a collider entering or leaving, and which pairs stay silent. The
 * tests place a trigger box, attach a ContactLog to it, run steps and compare the logged lines in
 * order. The log is attached before the first step, since entering is reported while stepping.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(Motion.Kinematic)]
    [InlineData(Motion.Dynamic)]
    public void ABodyCrossingAStaticTrigger_EntersAndLeavesIt_AndBothSidesAreTold(Motion motion)
    {
        var scene = new PhysicsScene();
        var mine = scene.Box("Mine", new Vector3(2, 0, 0), Vector3.One);
        mine.IsTrigger = true;
        var walker = scene.Box("Walker", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), body: motion);
        walker.AttachedRigidbody!.UseGravity = false;
        var mineLog = ContactLog.On(mine);
        var walkerLog = ContactLog.On(walker);

        // Both motions cover 0.08 m a step, the dynamic one as 4 m/s * 0.02 s. The walker's half
        // width of 0.25 makes it overlap the mine from X 1.25 to 2.75, so it enters around step
        // 16, leaves around step 35 and ends near 4.
        for (var i = 1; i <= 50; i++)
        {
            if (motion == Motion.Kinematic)
                walker.Transform.Position = new Vector3(i * 0.08f, 0, 0);
            else
                walker.AttachedRigidbody.Velocity = new Vector3(4, 0, 0);
            scene.RunSteps(1);
        }

        Assert.Equal(["trigger enter Walker", "trigger exit Walker"], mineLog.Lines);
        Assert.Equal(["trigger enter Mine", "trigger exit Mine"], walkerLog.Lines);
        Assert.True(walker.Transform.Position.X > 3f, "A trigger never stops what passes through it.");
    }

    [Fact]
    public void AStaticTrigger_DoesNotReportStaticColliders_NorOtherTriggers()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var zone = scene.Box("Zone", new Vector3(0, 0, 0), new Vector3(4, 4, 4));
        zone.IsTrigger = true;
        // Overlaps the zone and is kinematic, so only its being a trigger keeps it out of the log;
        // the ground covers the static case.
        var other = scene.Box("OtherZone", new Vector3(1, 0, 0), Vector3.One, body: Motion.Kinematic);
        other.IsTrigger = true;
        var log = ContactLog.On(zone);

        scene.Run(0.5f);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AControllerWalkingIntoATrigger_IsReported()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var zone = scene.Box("Zone", new Vector3(3, 1, 0), new Vector3(1, 2, 1));
        zone.IsTrigger = true;
        var player = scene.Object("Player", new Vector3(0, 0.02f, 0));
        var controller = player.AddComponent<CharacterController>();
        controller.Center = new Vector3(0, 1, 0);
        var log = ContactLog.On(zone);

        for (var i = 0; i < 50; i++)
        {
            // Fifty moves of 0.06 m lead to X 3, the middle of the zone, which begins at 2.5. The
            // small downward part keeps the controller on the ground. It has no Rigidbody, yet has
            // to be reported.
            controller.Move(new Vector3(0.06f, -0.05f, 0));
            scene.RunSteps(1);
        }

        Assert.Equal("trigger enter Player", log.Lines.FirstOrDefault());
    }

    [Fact]
    public void AColliderDestroyedInsideATrigger_LeavesIt()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4));
        zone.IsTrigger = true;
        var chicken = scene.Box("Chicken", Vector3.Zero, Vector3.One, body: Motion.Kinematic);
        var log = ContactLog.On(zone);
        // The entry must be reported before the object is destroyed. The later steps then have to
        // report the exit, still with the name of a collider that is gone.
        scene.RunSteps(2);

        scene.Engine.Destroy(chicken.GameObject);
        scene.RunSteps(2);

        Assert.Equal(["trigger enter Chicken", "trigger exit Chicken"], log.Lines);
    }

    [Fact]
    public void ATriggerIgnoresLayersThatDoNotCollideWithItsOwn()
    {
        var scene = new PhysicsScene();
        // Zone and Ghost overlap from the start, so without this rule an entry would be logged.
        scene.Physics.IgnoreLayerCollision(8, 9);
        var zone = scene.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), layer: 8);
        zone.IsTrigger = true;
        scene.Box("Ghost", Vector3.Zero, Vector3.One, layer: 9, body: Motion.Kinematic);
        var log = ContactLog.On(zone);

        scene.RunSteps(3);

        Assert.Empty(log.Lines);
    }
}
