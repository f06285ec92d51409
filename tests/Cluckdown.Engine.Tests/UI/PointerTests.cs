/*
 * Checks which control a pointer click reaches and what state controls show on the way. Most tests
 * build a scene with buttons at known rectangles, count Clicked events in captured variables, and
 * drive the pointer through the scene's Click, Press, Release and MoveTo. Others call ClickAt,
 * which clicks a point directly and returns the control it hit, or null. A click needs press and
 * release on the same control, and the topmost element under the pointer decides who gets it. The
 * last test calls ProcessPointer by hand to measure allocations.
 */
using System.Numerics;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void Click_OnOverlappingButtons_GoesToTheLastDrawnOnly()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas();
        // The buttons span x 100 to 300 and 150 to 350. So 175 lies in both and must go to the
        // later one, while 120 lies in the first alone and shows that it is clickable.
        var under = scene.Add<Button>(canvas, 100f, 100f, 200f, 50f);
        var over = scene.Add<Button>(canvas, 150f, 100f, 200f, 50f);
        var clicks = new List<string>();
        under.Clicked += () => clicks.Add("under");
        over.Clicked += () => clicks.Add("over");

        scene.Click(175f, 120f);
        scene.Click(120f, 120f);

        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void Click_WhereCanvasesOverlap_GoesToTheHigherSortOrderEvenIfMadeFirst()
    {
        var scene = new UiScene();
        // Made first but with the higher sort order. If creation order alone decided, the back
        // canvas would be on top and get the click.
        var front = scene.AddCanvas("Front", sortOrder: 1);
        var back = scene.AddCanvas("Back");
        var frontButton = scene.Add<Button>(front, 100f, 100f, 100f, 50f);
        var backButton = scene.Add<Button>(back, 100f, 100f, 100f, 50f);
        var clicked = "";
        frontButton.Clicked += () => clicked += "front";
        backButton.Clicked += () => clicked += "back";

        scene.Click(150f, 120f);

        Assert.Equal("front", clicked);
    }

    /// <summary>
    /// Each cover has exactly the button's rectangle. The bool says whether the click gets through:
    /// a disabled-looking but present button and an image that is a raycast target stop it, while
    /// text, a non-target image and anything disabled or inactive let it pass.
    /// </summary>
    public static TheoryData<string, Action<UiScene, Canvas>, bool> Coverings => new()
    {
        { "non-interactable button", (s, c) => s.Add<Button>(c, 100f, 100f, 100f, 50f).Interactable = false, false },
        { "raycast-target image", (s, c) => s.Add<Image>(c, 100f, 100f, 100f, 50f), false },
        { "image that is no raycast target", (s, c) => s.Add<Image>(c, 100f, 100f, 100f, 50f).RaycastTarget = false, true },
        { "text", (s, c) => s.Add<Text>(c, 100f, 100f, 100f, 50f), true },
        { "disabled image", (s, c) => s.Add<Image>(c, 100f, 100f, 100f, 50f).Enabled = false, true },
        { "inactive button", (s, c) => s.Add<Button>(c, 100f, 100f, 100f, 50f).GameObject.SetActive(false), true },
    };

    [Theory]
    [MemberData(nameof(Coverings))]
    public void Click_ThroughWhatCoversAButton_ReachesItOnlyIfTheCoverLetsThePointerThrough(string cover, Action<UiScene, Canvas> addCover, bool reaches)
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var button = scene.Add<Button>(canvas, 100f, 100f, 100f, 50f);
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Added after the button, so that it is drawn on top of it; the order is what makes it a
        // cover.
        addCover(scene, canvas);

        scene.Click(150f, 120f);

        Assert.True(reaches == (clicks == 1), $"{cover}: {clicks} clicks");
    }

    [Fact]
    public void Click_OnNonInteractableButton_DoesNothing()
    {
        var scene = new UiScene();
        var button = scene.Add<Button>(scene.AddCanvas(), 100f, 100f, 100f, 50f);
        button.Interactable = false;
        var clicks = 0;
        button.Clicked += () => clicks++;

        scene.Click(150f, 120f);

        Assert.Equal(0, clicks);
        // The direct path must refuse the button too: it returns null and raises no event, so the
        // count stays at 0.
        Assert.Null(scene.Engine.UI.ClickAt(new Vector2(150f, 120f)));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void Click_OnImageInsideButton_ClicksTheButton()
    {
        var scene = new UiScene();
        var button = scene.Add<Button>(scene.AddCanvas(), 100f, 100f, 200f, 50f);
        // Positioned relative to the button, so it covers (110, 110) to (140, 140). The click at
        // (120, 120) hits the icon first and has to be passed up to the button around it.
        scene.Add<Image>(button, 10f, 10f, 30f, 30f, "Icon");
        var clicks = 0;
        button.Clicked += () => clicks++;

        scene.Click(120f, 120f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pointer_OverPressAndRelease_MovesThroughTheVisualStates()
    {
        var scene = new UiScene();
        var button = scene.Add<Button>(scene.AddCanvas(), 100f, 100f, 100f, 50f);
        var clicks = 0;
        button.Clicked += () => clicks++;

        scene.MoveTo(10f, 10f);
        Assert.Equal(SelectionState.Normal, button.State);
        scene.MoveTo(150f, 120f);
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Same(button, scene.Engine.UI.HoveredControl);
        scene.Press(150f, 120f);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.Colors.Pressed, button.StateColor);
        // Leaving with the mouse held only drops the pressed look. The press itself is kept, so
        // coming back shows Pressed again, not Highlighted.
        scene.MoveTo(10f, 10f);
        Assert.Equal(SelectionState.Normal, button.State);
        scene.MoveTo(150f, 120f);
        Assert.Equal(SelectionState.Pressed, button.State);
        // Nothing has fired so far: the click belongs to the release, not to the press or to the
        // return.
        Assert.Equal(0, clicks);
        scene.Release(150f, 120f);
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Equal(1, clicks);
        // The state is read without another frame, so Disabled must follow from the property at
        // once, even with the pointer over the button.
        button.Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void Click_PressOnOneButtonReleaseOnAnother_ClicksNeither()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var a = scene.Add<Button>(canvas, 100f, 100f, 100f, 50f);
        var b = scene.Add<Button>(canvas, 300f, 100f, 100f, 50f);
        var clicks = 0;
        a.Clicked += () => clicks++;
        b.Clicked += () => clicks++;

        scene.Press(150f, 120f);
        scene.Release(350f, 120f);

        Assert.Equal(0, clicks);
        // The press must be forgotten although it ended over another control, or a later release
        // could still act on it.
        Assert.Null(scene.Engine.UI.PressedControl);
    }

    [Fact]
    public void Click_PressAndReleaseInOneFrame_StillClicks()
    {
        var scene = new UiScene();
        var button = scene.Add<Button>(scene.AddCanvas(), 100f, 100f, 100f, 50f);
        var clicks = 0;
        button.Clicked += () => clicks++;

        scene.Input.Position = new Vector2(150f, 120f);
        // Press and release are both queued before the one step, so a check of the button's held
        // state alone would miss the click.
        scene.Input.PressNext();
        scene.Input.ReleaseNext();
        scene.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Click_WhileTheCursorIsLocked_IsIgnored()
    {
        var scene = new UiScene();
        var button = scene.Add<Button>(scene.AddCanvas(), 100f, 100f, 100f, 50f);
        var clicks = 0;
        button.Clicked += () => clicks++;
        // With the cursor locked the pointer takes no part in the UI: the button does not even
        // show as highlighted.
        scene.Engine.Input.CursorLocked = true;

        scene.Click(150f, 120f);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void Click_OnScaledWindow_HitsTheButtonWhereItIsDrawn()
    {
        // The scale here is 1.5, so the button is drawn from (150, 150) to (300, 225). Both clicks
        // lie inside that but outside the unscaled rectangle, which ends at (200, 150), and x 305
        // is just past the drawn edge.
        var scene = new UiScene(1920, 1080);
        var button = scene.Add<Button>(scene.AddCanvas(), 100f, 100f, 100f, 50f);
        var clicks = 0;
        button.Clicked += () => clicks++;

        scene.Click(160f, 160f);
        scene.Click(290f, 220f);

        Assert.Equal(2, clicks);
        Assert.Null(scene.Engine.UI.ClickAt(new Vector2(305f, 160f)));
    }

    [Fact]
    public void ClickAt_ClicksTheTopmostUsableControlAtOnce()
    {
        var scene = new UiScene();
        var button = scene.Add<Button>(scene.AddCanvas(), 100f, 100f, 100f, 50f);
        var clicks = 0;
        button.Clicked += () => clicks++;

        // The count is checked with no step in between, so the event must be raised inside
        // ClickAt, not on a later frame.
        Assert.Same(button, scene.Engine.UI.ClickAt(new Vector2(150f, 120f)));
        Assert.Null(scene.Engine.UI.ClickAt(new Vector2(50f, 50f)));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ClickAt_ReportsTheClickEvenWhenTheClickHidesTheButton()
    {
        var scene = new UiScene();
        var button = scene.Add<Button>(scene.AddCanvas(), 100f, 100f, 100f, 50f);
        // The handler deactivates the button during the click, so the return value cannot depend
        // on the button still being active afterwards.
        button.Clicked += () => button.GameObject.SetActive(false);

        Assert.Same(button, scene.Engine.UI.ClickAt(new Vector2(150f, 120f)));
    }

    [Fact]
    public void ProcessPointer_InSteadyState_AllocatesNothing()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var panel = scene.Add<Image>(canvas, 50f, 50f, 600f, 400f);
        for (var i = 0; i < 10; i++)
        {
            scene.Add<Button>(panel, 10f, 10f + 35f * i, 200f, 30f);
            scene.Add<Text>(panel, 220f, 10f + 35f * i, 200f, 30f);
        }

        scene.Add<Slider>(panel, 300f, 10f, 200f, 20f);
        var ui = scene.Engine.UI;
        var frame = scene.Engine.Input.Frame;
        // Runs ordinary frames first, so that layout and elements exist before ProcessPointer is
        // called directly.
        scene.Step(3);

        long before = 0;
        for (var i = 0; i < 200; i++)
        {
            // The first 100 rounds warm up, with presses and releases among them; the following
            // 100 are measured.
            if (i == 100)
                before = GC.GetAllocatedBytesForCurrentThread();
            // Moves along a diagonal from (60, 60) to (259, 259), across the buttons and the 5 px
            // gaps between them, so hover keeps changing.
            frame.MousePosition = new Vector2(60f + i % 400, 60f + i % 300);
            if (i % 20 == 0)
                frame.PressMouse(Cluckdown.Engine.Input.MouseButton.Left);
            ui.ProcessPointer();
            frame.BeginFrame();
            // Comes after this round's ProcessPointer, so the release is first seen in the next
            // one. Each press is thus held for several rounds while the pointer moves on.
            if (i % 20 == 5)
                frame.ReleaseMouse(Cluckdown.Engine.Input.MouseButton.Left);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
