/*
 * Checks the immediate-mode overlay by running real drawing code through a scene and reading back
 * the commands it recorded. GuiScene hangs an OverlayProbe on an engine object, and the probe's
 * OnGUI calls the test's delegate with the engine's gui. A test then steps frames or sends pointer
 * and key input, and looks at Commands (rectangles, kinds and states in drawing order) or at
 * variables the delegate captured. Commands is filled by a pass, so a frame has to run before a
 * test can index it or take a click position from it.
 */
using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

public class ImmediateGuiTests
{
    /// <summary>
    /// Returns the probe as well, so that a test can reach the drawing delegate again; Draw is set
    /// before any step here, so the first frame already draws.
    /// </summary>
    private static (UiScene Scene, OverlayProbe Probe) GuiScene(Action<ImmediateGui> draw)
    {
        var scene = new UiScene();
        var probe = scene.Engine.CreateObject("Overlay").AddComponent<OverlayProbe>();
        probe.Draw = draw;
        return (scene, probe);
    }

    /// <summary>An overlay of one button, drawn once; the counter says how often it was pressed.</summary>
    private static (UiScene Scene, Func<int> Presses, Vector2 Center) OneButton(string label)
    {
        // The drawing lambda and the returned Presses function capture this same variable, so a
        // caller reads the current count, not a copy from setup time.
        var presses = 0;
        var (scene, _) = GuiScene(gui =>
        {
            if (gui.Button(label))
                presses++;
        });
        // Without this frame there would be no command to take the centre from.
        scene.Step();
        return (scene, () => presses, scene.Engine.Gui.Commands[0].Rect.Center);
    }

    [Fact]
    public void Pass_LaysControlsOutTopToBottomFromTheTopLeft()
    {
        var (scene, _) = GuiScene(gui =>
        {
            gui.Label("Stats");
            // An empty label still takes up a whole line: the button after it is expected at 10 +
            // 2 * step, not moved up.
            gui.Label("");
            gui.Button("Kill Monster");
            gui.TextField("abc");
        });

        scene.Step();

        var commands = scene.Engine.Gui.Commands;
        Assert.Equal([GuiCommandKind.Label, GuiCommandKind.Label, GuiCommandKind.Button, GuiCommandKind.TextField], commands.Select(c => c.Kind));
        Assert.All(commands, c => Assert.Equal(ImmediateGui.Padding, c.Rect.X));
        Assert.All(commands, c => Assert.Equal(ImmediateGui.LineHeight, c.Rect.Height));
        // Each control starts one line height plus one spacing below the one before; the first
        // starts at 10, the padding.
        var step = ImmediateGui.LineHeight + ImmediateGui.Spacing;
        Assert.Equal([10f, 10f + step, 10f + 2 * step, 10f + 3 * step], commands.Select(c => c.Rect.Y));
        Assert.True(commands[3].Rect.Width >= ImmediateGui.MinimumFieldWidth);
    }

    [Fact]
    public void Horizontal_PutsControlsSideBySideAndTheNextOneBelow()
    {
        var (scene, probe) = GuiScene(gui =>
        {
            gui.BeginHorizontal();
            gui.Label("Player Name: ");
            gui.TextField("Bob");
            gui.EndHorizontal();
            gui.Label("Player Level: 1");
        });
        // Fixes text at 10 px a character, so the expected widths can be worked out: "Player Name:
        // " has 13 characters and gets 130 px. "Bob" would need only 30 px, so its field falls
        // back to the minimum width. It must be set before the step, because the pass lays out
        // with it.
        scene.Engine.Gui.MeasureText = (text, size) => text.Length * 10f;

        scene.Step();

        var commands = scene.Engine.Gui.Commands;
        Assert.Equal(new Rect(10f, 10f, 130f, ImmediateGui.LineHeight), commands[0].Rect);
        Assert.Equal(new Rect(10f + 130f + ImmediateGui.Spacing, 10f, ImmediateGui.MinimumFieldWidth, ImmediateGui.LineHeight), commands[1].Rect);
        Assert.Equal(10f + ImmediateGui.LineHeight + ImmediateGui.Spacing, commands[2].Rect.Y);
        Assert.Equal(10f, commands[2].Rect.X);
    }

    /// <summary>
    /// The unbalanced call must end as an error entry in the log, and must not throw out of Step,
    /// which would fail the test before the assertion.
    /// </summary>
    [Fact]
    public void EndHorizontal_WithoutBegin_IsReportedAsAnError()
    {
        var (scene, _) = GuiScene(gui => gui.EndHorizontal());
        var log = new CaptureLogSink();
        scene.Engine.Log.AddSink(log);

        scene.Step();

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("EndHorizontal", StringComparison.Ordinal));
    }

    [Fact]
    public void QueuePress_FiresExactlyOnceOnTheNextPass()
    {
        var presses = new List<long>();
        // Declared ahead of the tuple assignment because the lambda reads the frame count through
        // it; the lambda first runs in Step, when the variable is set.
        UiScene? scene = null;
        (scene, _) = GuiScene(gui =>
        {
            gui.Button("Load");
            if (gui.Button("Kill Monster"))
                presses.Add(scene!.Engine.Time.FrameCount);
            // A second button with the queued label, its result ignored. The recorded press shows
            // that the earlier of the two receives it.
            gui.Button("Kill Monster");
        });
        scene.Step();

        scene.Engine.Gui.QueuePress("Kill Monster");
        // Three frames follow one queued press. Only frame 2, the first after queuing, may be in
        // the list; a press that stayed queued would add 3 and 4.
        scene.Step(3);

        Assert.Equal([2L], presses);
    }

    [Fact]
    public void PointerClick_OnOverlayButton_FiresOnce_AndPressedStateShows()
    {
        var (scene, presses, center) = OneButton("Save");

        scene.Press(center.X, center.Y);
        // Read while the button is still held: the state shows in the commands before any press
        // has been counted.
        Assert.Equal(GuiControlState.Pressed, scene.Engine.Gui.Commands[0].State);
        scene.Release(center.X, center.Y);
        // The extra frames would raise the count if the release were handled more than once. The
        // pointer still rests on the button, hence Highlighted at the end.
        scene.Step(3);

        Assert.Equal(1, presses());
        Assert.Equal(GuiControlState.Highlighted, scene.Engine.Gui.Commands[0].State);
    }

    [Fact]
    public void PointerClick_PressOnButtonReleaseElsewhere_DoesNotFire()
    {
        var (scene, presses, center) = OneButton("Save");

        scene.Press(center.X, center.Y);
        scene.Release(600f, 600f);
        // A complete click elsewhere follows, so a press still remembered from the button would
        // show up here as a late count.
        scene.Click(600f, 600f);

        Assert.Equal(0, presses());
    }

    [Fact]
    public void PointerClick_OnOverlayButton_DoesNotReachTheCanvasButtonBeneath()
    {
        var (scene, overlayPresses, center) = OneButton("Kill Monster");
        // Covers the area from (0, 0) to (400, 200), and so lies beneath the whole overlay button,
        // which starts at (10, 10).
        var canvasButton = scene.Add<Button>(scene.AddCanvas(), 0f, 0f, 400f, 200f);
        var canvasClicks = 0;
        canvasButton.Clicked += () => canvasClicks++;
        scene.Step();

        scene.Click(center.X, center.Y);
        // This point is inside the canvas button but below the single overlay line, so it proves
        // that the canvas button does work where nothing covers it.
        scene.Click(300f, 150f);

        Assert.Equal(1, overlayPresses());
        Assert.Equal(1, canvasClicks);
    }

    [Fact]
    public void ClickAt_OnOverlayButton_PressesItOnTheNextPass()
    {
        var (scene, presses, center) = OneButton("Kill Monster");

        // ClickAt returns the canvas control it clicked, so an overlay hit gives null. The press
        // is only counted when the drawing code runs again, which is why frames are stepped before
        // the assertion.
        Assert.Null(scene.Engine.UI.ClickAt(center));
        scene.Step(2);

        Assert.Equal(1, presses());
    }

    [Fact]
    public void TextField_PressFocusesThenTypingEditsAndEnterEnds()
    {
        var text = "0";
        var changes = new List<string>();
        var (scene, _) = GuiScene(gui =>
        {
            gui.Label("Load From Index: ");
            // The field keeps no text for the caller: it returns the edited value, which has to be
            // stored and passed in again on the next pass, or the edit is lost.
            var next = gui.TextField(text);
            if (next != text)
                changes.Add(next);
            text = next;
        });
        scene.Step();
        var field = scene.Engine.Gui.Commands[1].Rect.Center;

        // Typed before the field has focus, so it must leave no trace; otherwise "09" would be
        // among the changes.
        scene.Type("9");
        scene.Click(field.X, field.Y);
        Assert.True(scene.Engine.Gui.IsEditing);
        Assert.Equal(GuiControlState.Focused, scene.Engine.Gui.Commands[1].State);
        // Removes the "0", giving the change "". The typed "12" then arrives as one change, Enter
        // ends the editing, and the "5" after it is ignored.
        scene.Tap(Key.Backspace);
        scene.Type("12");
        scene.Tap(Key.Enter);
        scene.Type("5");

        Assert.Equal("12", text);
        Assert.Equal(["", "12"], changes);
        Assert.False(scene.Engine.Gui.IsEditing);
    }

    [Fact]
    public void TextField_HeldBackspace_DeletesOnceForThePressAndOnceForEachRepeat()
    {
        var text = "12345";
        var (scene, _) = GuiScene(gui => text = gui.TextField(text));
        scene.Step();
        var field = scene.Engine.Gui.Commands[0].Rect.Center;
        scene.Click(field.X, field.Y);

        // One deletion for the press and two for the repeats: "12345" becomes "1234", "123", "12".
        scene.HoldWithRepeats(Key.Backspace, 2);

        Assert.Equal("12", text);
    }

    [Fact]
    public void TextField_PressElsewhereOrNotDrawn_LosesFocus()
    {
        var show = true;
        var text = "";
        var (scene, _) = GuiScene(gui =>
        {
            if (show)
                text = gui.TextField(text);
        });
        scene.Step();
        var field = scene.Engine.Gui.Commands[0].Rect.Center;

        scene.Click(field.X, field.Y);
        // First way to lose focus: a press outside the field. The "a" typed next must not arrive.
        scene.Click(900f, 600f);
        scene.Type("a");
        Assert.False(scene.Engine.Gui.IsEditing);
        scene.Click(field.X, field.Y);
        // Second way: one pass in which the field is not drawn. It is drawn again before "b" is
        // typed, so an empty text shows that focus did not come back with it.
        show = false;
        scene.Step();
        show = true;
        scene.Type("b");

        Assert.Equal("", text);
    }

    [Fact]
    public void TextField_Focused_TakesTheClickAwayFromACanvasField()
    {
        var text = "";
        var (scene, _) = GuiScene(gui => text = gui.TextField(text));
        var canvasField = scene.Add<InputField>(scene.AddCanvas(), 400f, 300f, 300f, 40f);
        scene.Step();
        var field = scene.Engine.Gui.Commands[0].Rect.Center;

        // Focuses the canvas field first, so the next click has to take the focus from it; the "x"
        // may reach only one of the two.
        scene.Click(450f, 320f);
        scene.Click(field.X, field.Y);
        scene.Type("x");

        Assert.Null(scene.Engine.UI.FocusedField);
        Assert.Equal("", canvasField.Text);
        Assert.Equal("x", text);
    }

    [Fact]
    public void Pass_InSteadyState_AllocatesNothing()
    {
        var (scene, probe) = GuiScene(gui =>
        {
            gui.BeginHorizontal();
            gui.Label("Player Name: ");
            gui.TextField("Bob");
            gui.EndHorizontal();
            gui.Label("Stats");
            gui.Button("Kill Monster");
        });
        var frame = scene.Engine.Input.Frame;
        var gui = scene.Engine.Gui;
        // Fetched once, so that the loop runs the pass alone, without the scene's stepping.
        var draw = probe.Draw!;
        scene.Step(3);

        long before = 0;
        for (var i = 0; i < 200; i++)
        {
            // The first 100 passes let buffers and caches fill; the count starts here and covers
            // passes 100 to 199.
            if (i == 100)
                before = GC.GetAllocatedBytesForCurrentThread();
            // Moves the pointer on every pass, so that hover changes are measured along with the
            // layout.
            frame.MousePosition = new Vector2(i % 300, 10f + i % 100);
            gui.BeginPass();
            draw(gui);
            gui.EndPass();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
