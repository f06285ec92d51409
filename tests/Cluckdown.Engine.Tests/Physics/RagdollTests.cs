/*
 * Checks that a figure held by joints behaves in the situations a game puts it through: dropped,
 * switched from animated to dynamic, losing a joint, and having a part switched off and on. The
 * tests let the simulation run for seconds and then judge the end state by joint gaps, heights and
 * speeds. Limits are loose while things move and tight at rest, because a solver may let joints
 * stretch briefly on impact.
 */
using System.Numerics;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Engine.Tests.Physics;

public class RagdollTests
{
    [Fact]
    public void ADroppedRagdoll_SettlesAndSleeps_WithoutNaNsOrStretchedJoints()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ragdoll = new Ragdoll(scene, new Vector3(0, 3, 0));
        scene.RunSteps(1);
        var worstGap = 0f;

        for (var i = 0; i < 500; i++)
        {
            scene.RunSteps(1);
            // Sampled after each of the 500 steps (10 s), since a stretch on landing would have
            // closed again by the end.
            worstGap = MathF.Max(worstGap, ragdoll.WorstGap());
        }

        Assert.True(ragdoll.AllFinite());
        Assert.True(ragdoll.WorstGap() < 1e-3f, $"A joint is {ragdoll.WorstGap()} m apart at rest.");
        Assert.True(worstGap < 0.1f, $"A joint stretched to {worstGap} m on landing.");
        Assert.True(ragdoll.FastestSpeed() < 0.05f);
        // The torso starts 1.35 m above the root, so a height of at most 0.6 m means that the
        // figure has fallen over and lies on the ground.
        Assert.All(ragdoll.Parts, p => Assert.InRange(p.Transform.Position.Y, 0f, 0.6f));
        scene.Test.AssertNoErrors();
    }

    [Fact]
    public void AnAnimatedRagdoll_FallsOnFromTheWayItWalked_WhenItsPartsTurnDynamic()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ragdoll = new Ragdoll(scene, new Vector3(0, 0.02f, 0), kinematic: true);
        for (var i = 1; i <= 50; i++)
        {
            // Only the root is moved, and its child parts follow. 0.03 m per 0.02 s step is a
            // walking speed of 1.5 m/s, which the kinematic bodies must pick up from their
            // changing transforms.
            ragdoll.Root.Transform.Position = new Vector3(i * 0.03f, 0.02f, 0);
            scene.RunSteps(1);
        }

        ragdoll.SetKinematic(false);
        // The push is applied 0.2 m above the torso's centre, so it turns the figure as well as
        // shoving it.
        ragdoll.Parts[1].AddForceAtPosition(new Vector3(60, 20, 40), ragdoll.Parts[1].Position + new Vector3(0, 0.2f, 0), ForceMode.Impulse);
        scene.RunSteps(1);
        // Read one step after the switch, before friction and the fall can use up the walking
        // speed.
        var carried = ragdoll.Parts[0].Velocity.X;
        scene.Run(10f);

        Assert.True(carried > 1f, $"The pelvis should carry on at the walking speed, it moves at {carried} m/s.");
        Assert.All(ragdoll.Parts, p => Assert.InRange(p.Transform.Position.Y, 0f, 0.6f));
        Assert.True(ragdoll.AllFinite());
        Assert.True(ragdoll.WorstGap() < 1e-3f, $"A joint is {ragdoll.WorstGap()} m apart at rest.");
        Assert.True(ragdoll.FastestSpeed() < 0.05f);
    }

    [Fact]
    public void JointedParts_DoNotPushEachOtherApart_EvenWhereTheyOverlap()
    {
        var scene = new PhysicsScene();
        var upper = scene.Box("Upper", new Vector3(0, 5, 0), Vector3.One, body: Motion.Dynamic);
        // The unit boxes are 0.5 m apart and so overlap by half. With gravity off, a contact
        // between them would be what drives them apart.
        var lower = scene.Box("Lower", new Vector3(0, 4.5f, 0), Vector3.One, body: Motion.Dynamic);
        foreach (var box in new[] { upper, lower })
            box.AttachedRigidbody!.UseGravity = false;
        var joint = lower.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = upper.AttachedRigidbody;
        joint.SwingLimit = 0f;
        joint.LowTwistLimit = joint.HighTwistLimit = 0f;

        scene.Run(1f);

        Assert.Equal(0.5f, Vector3.Distance(upper.Transform.Position, lower.Transform.Position), 1e-3f);
        Assert.True(upper.AttachedRigidbody!.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void ABrokenJoint_LetsThePartGo()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ragdoll = new Ragdoll(scene, new Vector3(0, 0.02f, 0));
        scene.Run(2f);
        // Joint 1 ties the head to the torso. The reference is kept so that its state can be read
        // after the break.
        var head = ragdoll.Joints[1];

        head.Break();
        // 30 on a 5 kg head gives 6 m/s, enough to carry a loose head more than 2 m from the
        // torso.
        ragdoll.Parts[2].AddForce(new Vector3(0, 0, 30), ForceMode.Impulse);
        scene.Run(2f);

        Assert.True(head.IsDestroyed);
        Assert.True(Vector3.Distance(ragdoll.Parts[2].Transform.Position, ragdoll.Parts[1].Transform.Position) > 2f);
        // Breaking the neck must leave the joint between torso and pelvis in place.
        Assert.True(ragdoll.Joints[0].IsHolding);
    }

    [Fact]
    public void AJointComesBackWithItsPart_AfterThePartIsDeactivatedAndReactivated()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ragdoll = new Ragdoll(scene, new Vector3(0, 0.02f, 0));
        scene.Run(2f);
        var headJoint = ragdoll.Joints[1];

        ragdoll.Parts[2].GameObject.SetActive(false);
        // Read with no step in between, so the joint must let go as soon as its object is
        // deactivated. The joint sits on the head's own object and leaves the world with it.
        var heldWhileAway = headJoint.IsHolding;
        ragdoll.Parts[2].GameObject.SetActive(true);
        scene.Run(2f);

        Assert.False(heldWhileAway);
        // The same joint object must hold again, and the small gap shows that it returned with its
        // old anchors.
        Assert.True(headJoint.IsHolding);
        Assert.True(ragdoll.WorstGap() < 2e-3f, $"A joint is {ragdoll.WorstGap()} m apart; head at {ragdoll.Parts[2].Transform.Position}, torso at {ragdoll.Parts[1].Transform.Position}.");
    }
}
