/*
 * Checks how the engine's input state turns what its sources report into answers for one frame:
 * held, pressed, released, repeated, typed text and pointer motion. WithInput builds an engine
 * with one scripted source, a test queues one action per frame on it, and a call to Step plays the
 * next action before the state is read. Actions therefore have to be queued before the step that
 * should play them. A step with an empty queue is used on purpose, to show which answers fade by
 * themselves and which stay.
 */
using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void KeyPressedAndReleasedInOneFrame_StillCountsAsPressedThatFrame()
    {
        var (test, input) = WithInput();
        input.Then(f =>
        {
            // Both events arrive in one fill, so the key is already up when the frame ends.
            // Comparing only the held state at the end of two frames would lose such a quick tap.
            f.Press(Key.Space);
            f.Release(Key.Space);
            f.PressMouse(MouseButton.Left);
            f.ReleaseMouse(MouseButton.Left);
        });
        var state = test.Engine.Input;

        test.Step();
        Assert.True(state.GetKeyDown(Key.Space));
        Assert.True(state.GetKeyUp(Key.Space));
        Assert.False(state.GetKey(Key.Space));
        Assert.True(state.GetMouseButtonDown(MouseButton.Left));
        Assert.False(state.GetMouseButton(MouseButton.Left));

        // Nothing is queued for this frame, so the down and up answers have to clear without a new
        // event.
        test.Step();
        Assert.False(state.GetKeyDown(Key.Space));
        Assert.False(state.GetKeyUp(Key.Space));
        Assert.False(state.GetMouseButtonDown(MouseButton.Left));
    }

    [Fact]
    public void HeldKey_IsDownOnlyInItsFirstFrame_AndUpOnlyInTheFrameItIsReleased()
    {
        var (test, input) = WithInput();
        // The empty middle action stands for a frame in which the key stays down but the source
        // says nothing about it. The fourth step below finds the queue empty and shows that the
        // release, too, lasts one frame.
        input.Then(f => f.Press(Key.W)).Then(_ => { }).Then(f => f.Release(Key.W));
        var state = test.Engine.Input;
        var seen = new List<(bool Held, bool Down, bool Up)>();

        for (var frame = 0; frame < 4; frame++)
        {
            test.Step();
            seen.Add((state.GetKey(Key.W), state.GetKeyDown(Key.W), state.GetKeyUp(Key.W)));
        }

        Assert.Equal([(true, true, false), (true, false, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void ARepeatOfAHeldKey_IsNoPress_ButTextEditingSeesIt()
    {
        var (test, input) = WithInput();
        input.Then(f => f.Press(Key.Space)).Then(f => f.Repeat(Key.Space)).Then(f =>
        {
            // A repeat counts only while its key is held: here Space repeats after its release and
            // A repeats without ever being pressed, and neither may show up as down or repeated.
            f.Release(Key.Space);
            f.Repeat(Key.Space);
            f.Repeat(Key.A);
        });
        var state = test.Engine.Input;
        var seen = new List<(bool Down, bool DownOrRepeat)>();

        for (var frame = 0; frame < 3; frame++)
        {
            test.Step();
            seen.Add((state.GetKeyDown(Key.Space), state.GetKeyDownOrRepeat(Key.Space)));
        }

        Assert.Equal([(true, true), (false, true), (false, false)], seen);
        Assert.False(state.GetKeyDownOrRepeat(Key.A));
    }

    [Fact]
    public void ASourceAddedWhileTheFrameIsRead_AsTheConsoleDoesRunningAnInputCommand_ReportsInThatFrame()
    {
        var (test, input) = WithInput();
        var added = new ScriptedInput().Then(f => f.Press(Key.G));
        // The second source is added from inside the first one's Fill, so the set of sources grows
        // while it is being read. If the newcomer were asked only from the next step on, G would
        // not yet be down at the assertion.
        input.Then(_ => test.Engine.Input.AddSource(added));

        test.Step();

        Assert.True(test.Engine.Input.GetKeyDown(Key.G));
    }

    [Fact]
    public void FrameSteps_SeeTheInputOfTheirOwnFrame()
    {
        var (test, input) = WithInput();
        // The empty first action pushes the press to the second step. The probe notes the frame
        // count when it sees the key, so the single 2 shows that the press was neither a frame
        // late nor seen twice.
        input.Then(_ => { }).Then(f => f.Press(Key.E));
        var probe = test.AddObjectWithProbe("P");
        var pressedInFrame = new List<long>();
        probe.DuringUpdate = p =>
        {
            if (p.Input.GetKeyDown(Key.E))
                pressedInFrame.Add(p.Time.FrameCount);
        };

        test.Step(3);

        Assert.Equal([2L], pressedInFrame);
    }

    [Fact]
    public void KeyboardCaptured_HidesKeysAndText_UntilReleased()
    {
        var (test, input) = WithInput();
        input.Then(f =>
        {
            f.Press(Key.A);
            f.Text.Append('a');
        });
        var state = test.Engine.Input;

        state.KeyboardCaptured = true;
        test.Step();
        Assert.False(state.GetKey(Key.A));
        Assert.False(state.GetKeyDown(Key.A));
        Assert.Equal(string.Empty, state.TypedText);

        // No step runs in between: capture masks the answers while it is on, but the frame's key
        // and text are still recorded behind it.
        state.KeyboardCaptured = false;
        Assert.True(state.GetKey(Key.A));
        Assert.Equal("a", state.TypedText);
    }

    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, false, false)]
    public void AHeldKeyboard_HidesKeysAndTextFromTheGame_ButNotFromItsHolder_UnlessTheConsoleHasThem(
        bool held, bool console, bool gameSees, bool holderSees)
    {
        var (test, input) = WithInput();
        input.Then(f =>
        {
            f.Press(Key.Escape);
            f.Text.Append('x');
        });
        var state = test.Engine.Input;
        state.KeyboardHeld = held;
        state.KeyboardCaptured = console;

        test.Step();

        // KeyboardCaptured reads true when either flag is set, so in the second row it is true
        // although false was assigned to it. The holder loses the key only to the console, as the
        // third and fourth rows show.
        Assert.Equal(
            (gameSees, gameSees, held || console, holderSees),
            (state.GetKeyDown(Key.Escape), state.TypedText == "x", state.KeyboardCaptured, state.GetKeyDownForHolder(Key.Escape)));
    }

    [Fact]
    public void MotionWheelAndText_LastOneFrame_WhileThePointerPositionStays()
    {
        var (test, input) = WithInput();
        input.Then(f =>
        {
            f.MousePosition = new Vector2(100f, 50f);
            f.MouseDelta = new Vector2(3f, -2f);
            f.Wheel = 1f;
            f.Text.Append("hi");
        });
        var state = test.Engine.Input;

        test.Step();
        Assert.Equal((new Vector2(3f, -2f), 1f, "hi"), (state.MouseDelta, state.Wheel, state.TypedText));

        // With nothing reported, motion, wheel and text fall back to zero or empty, while the
        // position keeps its last value.
        test.Step();
        Assert.Equal((Vector2.Zero, 0f, string.Empty), (state.MouseDelta, state.Wheel, state.TypedText));
        Assert.Equal(new Vector2(100f, 50f), state.MousePosition);
    }

    private static (TestEngine Test, ScriptedInput Input) WithInput()
    {
        var test = new TestEngine();
        var input = new ScriptedInput();
        test.Engine.Input.AddSource(input);
        return (test, input);
    }
}
