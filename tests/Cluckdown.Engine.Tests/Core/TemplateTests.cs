/*
 * Tests building objects from an ObjectTemplate: the pose given to the root, the children its
 * callback creates, and when the new components wake. Configured components write a line
 * describing themselves into a shared list, which shows how much was set up by the time they woke.
 */
using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Tests.Core;

public class TemplateTests
{
    [Fact]
    public void Instantiate_BuildsTheChildrenAtTheGivenPose_AndWakesOnlyAfterTheWholeBuild()
    {
        var test = new TestEngine();
        var seen = new List<string>();
        // Each component gets its fields set after it is added, and the root's partner is made after the root's component.
        var template = new ObjectTemplate("Hen", root =>
        {
            var body = root.AddComponent<Configured>();
            body.Seen = seen;
            var head = test.Engine.CreateObject("Head", root.Transform);
            head.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            var brain = head.AddComponent<Configured>();
            brain.Seen = seen;
            brain.Eggs = 1;
            brain.Partner = root;
            // The body's fields are finished only after the head exists. Waking any earlier would
            // report missing eggs or no partner.
            body.Eggs = 3;
            body.Partner = head;
        });
        var rotation = Euler.ToQuaternion(new Vector3(0f, 90f, 0f));

        var hen = test.Engine.Instantiate(template, new Vector3(10f, 0f, 5f), rotation);

        Assert.Equal(["Hen: 3 eggs, partner Head, 1 children", "Head: 1 eggs, partner Hen, 0 children"], seen);
        var head = Assert.Single(hen.Transform.Children);
        VectorAssert.Close(new Vector3(10f, 0f, 5f), hen.Transform.Position);
        // A 90 degree turn about Y carries the head's local (0, 0, 1) to (1, 0, 0), and adding the
        // root's (10, 0, 5) gives (11, 0, 5).
        VectorAssert.Close(new Vector3(11f, 0f, 5f), head.Position);
        VectorAssert.SameRotation(rotation, head.Rotation);
        test.AssertNoErrors();
    }

    [Fact]
    public void Instantiate_UnderAParent_PlacesTheRootAtTheWorldPosition()
    {
        var test = new TestEngine();
        var holder = test.Engine.CreateObject("Holder");
        holder.Transform.Position = new Vector3(0f, 5f, 0f);
        var template = new ObjectTemplate("Egg", _ => { });

        var egg = test.Engine.Instantiate(template, new Vector3(1f, 1f, 1f), Quaternion.Identity, holder.Transform);

        Assert.Same(holder.Transform, egg.Transform.Parent);
        VectorAssert.Close(new Vector3(1f, 1f, 1f), egg.Transform.Position);
        // The holder is only moved, so the local position is the difference: (1, 1, 1) minus (0,
        // 5, 0).
        VectorAssert.Close(new Vector3(1f, -4f, 1f), egg.Transform.LocalPosition);
    }

    [Fact]
    public void Instantiate_FromInsideAnotherBuild_WakesWithThatBuild()
    {
        var test = new TestEngine();
        var seen = new List<string>();
        var template = new ObjectTemplate("Chick", root => root.AddComponent<Configured>().Seen = seen);

        using (test.Engine.BeginBuild())
        {
            var chick = test.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            // Instantiate has returned, but the outer build is still open, so this late change
            // must appear in the recorded line.
            chick.GetComponent<Configured>()!.Eggs = 2;
            Assert.Empty(seen);
        }

        Assert.Equal(["Chick: 2 eggs, partner none, 0 children"], seen);
    }
}
