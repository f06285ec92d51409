/*
 * Checks which objects, cameras and components the engine's lookups return, and how those answers
 * change as things are switched off, destroyed or renamed. Each test builds its own TestEngine,
 * changes the scene through the engine and queries it straight away, mostly without running a
 * frame, so the lookups must reflect a change at once. Camera choice is tested as a preference
 * with a fallback: a usable tagged camera first, then the first usable one of any tag.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.Tests.Core;

public class FindTests
{
    private const string Tag = "Chicken";

    /// <summary>
    /// The "active" row matches no case in the switch, so it queries the untouched scene. The
    /// object is looked up by tag, by name and through the list-filling overload, and all of them
    /// must agree for each state.
    /// </summary>
    [Theory]
    [InlineData("active", true)]
    [InlineData("inactive self", false)]
    [InlineData("inactive parent", false)]
    [InlineData("destroyed", false)]
    [InlineData("destroyed parent", false)]
    [InlineData("reactivated", true)]
    public void FindByTagOrName_ReturnsActiveObjectsOnly(string state, bool found)
    {
        var test = new TestEngine();
        var engine = test.Engine;
        var parent = engine.CreateObject("Coop");
        var target = engine.CreateObject("Hen", parent.Transform);
        target.Tag = Tag;
        switch (state)
        {
            case "inactive self":
                target.SetActive(false);
                break;
            case "inactive parent":
                parent.SetActive(false);
                break;
            case "destroyed":
                // No frame is stepped after this, so a destroyed object must drop out of the
                // lookups immediately.
                engine.Destroy(target);
                break;
            case "destroyed parent":
                engine.Destroy(parent);
                break;
            case "reactivated":
                // Only the parent is switched, so the target must become findable again without
                // its own flag being touched.
                parent.SetActive(false);
                parent.SetActive(true);
                break;
        }

        Assert.Equal(found ? target : null, engine.FindWithTag(Tag));
        Assert.Equal(found ? [target] : [], engine.FindObjectsWithTag(Tag));
        Assert.Equal(found ? target : null, engine.Find("Hen"));
        // The list starts with an unrelated object, so an overload that appended instead of
        // clearing would fail, even where the expected result is empty.
        var filled = new List<GameObject> { parent };
        engine.FindObjectsWithTag(Tag, filled);
        Assert.Equal(found ? [target] : [], filled);
        test.AssertNoErrors();
    }

    [Fact]
    public void FindAndFindWithTag_ReturnTheFirstInCreationOrder_AndFindObjectsWithTagReturnsEveryMatch()
    {
        var test = new TestEngine();
        var engine = test.Engine;
        var objects = new[] { "A", "B", "C", "D" }.Select(name => engine.CreateObject(name)).ToArray();
        objects[1].Tag = Tag;
        objects[2].Tag = "Fox";
        objects[3].Tag = Tag;

        // Two objects are now named "B". Find must return objects[1], which was created earlier,
        // and the lower-case "b" further down must match neither.
        objects[3].Name = "B";

        Assert.Same(objects[1], engine.FindWithTag(Tag));
        Assert.Equal([objects[1], objects[3]], engine.FindObjectsWithTag(Tag));
        Assert.Null(engine.FindWithTag("Nobody"));
        Assert.Same(objects[1], engine.Find("B"));
        Assert.Null(engine.Find("b"));
    }

    /// <summary>
    /// The steps build on each other: an untagged camera serves alone, the later tagged one
    /// overtakes it, hiding that one falls back to the first, and destroying the first leaves null
    /// because the tagged one is still hidden.
    /// </summary>
    [Fact]
    public void MainCamera_IsTheActiveTaggedCamera_ElseTheFirstActiveOne()
    {
        var engine = new TestEngine().Engine;
        Assert.Null(engine.MainCamera);

        var first = engine.CreateObject("Overview").AddComponent<Camera>();
        var tagged = engine.CreateObject("Eyes").AddComponent<Camera>();
        Assert.Same(first, engine.MainCamera);

        tagged.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, engine.MainCamera);

        tagged.GameObject.SetActive(false);
        Assert.Same(first, engine.MainCamera);

        engine.Destroy(first.GameObject);
        Assert.Null(engine.MainCamera);
    }

    /// <summary>
    /// The tagged camera is created second, so "Eyes" can only win through its tag and "Overview"
    /// only through the fallback. A null expectation means no camera qualifies.
    /// </summary>
    [Theory]
    [InlineData("showing", "Eyes")]
    [InlineData("component disabled", "Overview")]
    [InlineData("object inactive", "Overview")]
    [InlineData("destroyed", "Overview")]
    [InlineData("every camera disabled", null)]
    [InlineData("enabled again after a frame", "Eyes")]
    [InlineData("shown again after a frame", "Eyes")]
    public void MainCamera_PassesOverACameraThatCannotShow(string taggedState, string? expected)
    {
        var test = new TestEngine();
        var engine = test.Engine;
        var overview = engine.CreateObject("Overview").AddComponent<Camera>();
        var eyes = engine.CreateObject("Eyes").AddComponent<Camera>();
        eyes.GameObject.Tag = Camera.MainCameraTag;

        switch (taggedState)
        {
            case "component disabled":
                eyes.Enabled = false;
                break;
            case "object inactive":
                eyes.GameObject.SetActive(false);
                break;
            case "destroyed":
                // This destroys the component alone; the tagged object stays active, so the tag by
                // itself must not be enough.
                engine.Destroy(eyes);
                break;
            case "every camera disabled":
                eyes.Enabled = false;
                overview.Enabled = false;
                break;
            case "enabled again after a frame":
                eyes.Enabled = false;
                // A whole frame passes while the camera is off, so turning it back on must be
                // noticed even after the engine has run without it.
                test.Step();
                eyes.Enabled = true;
                break;
            case "shown again after a frame":
                eyes.GameObject.SetActive(false);
                test.Step();
                Assert.Same(overview, engine.MainCamera);
                eyes.GameObject.SetActive(true);
                break;
        }

        Assert.Equal(expected, engine.MainCamera?.GameObject.Name);
    }

    [Fact]
    public void GetComponentInChildren_FindsTheFirstDepthFirst_WithoutAllocating()
    {
        var engine = new TestEngine().Engine;
        var rig = engine.CreateObject("Rig");
        var arm = engine.CreateObject("Arm", rig.Transform);
        engine.CreateObject("Hand", arm.Transform);
        // Eye lies two levels down, under Head, while Eye 2 is a direct child of the rig.
        // Depth-first order reaches Eye first; a level-by-level search would return Eye 2.
        var eye = engine.CreateObject("Eye", engine.CreateObject("Head", rig.Transform).Transform).AddComponent<Camera>();
        engine.CreateObject("Eye 2", rig.Transform).AddComponent<Camera>();
        // A first call outside the measurement absorbs one-time costs such as JIT compilation.
        rig.GetComponentInChildren<Camera>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = rig.GetComponentInChildren<Camera>();

        // This assertion sits between the two allocation readings, so anything it allocated would
        // count as well.
        Assert.Same(eye, found);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
