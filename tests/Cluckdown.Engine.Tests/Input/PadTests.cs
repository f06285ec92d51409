/*
 * Drives a gamepad through the engine's input, either with a scripted pad driver or with a
 * delegate that fills each frame by hand. Tests step the engine and read actions, sticks,
 * connection flags and the last device used. Several of those values describe a single frame, so
 * they are copied into locals before the next step replaces them.
 */
using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Input;

/// <summary>A gamepad in the engine's frame: its buttons on actions, its triggers, its coming and going, and who played last.</summary>
public class PadTests
{
    private static readonly InputAction Jump = new("Jump", InputBinding.Of(Key.Space), InputBinding.Of(PadButton.A));
    private static readonly InputAction Fire = new("Fire", InputBinding.Of(MouseButton.Left), InputBinding.Of(PadButton.RightTrigger));

    [Fact]
    public void APadButton_DrivesItsAction_BesideTheKey_AndIsHiddenWhileTheKeyboardIsHeld()
    {
        var (test, pad) = WithPad();
        var input = test.Engine.Input;
        pad.Tap(PadButton.A);

        test.Step();
        var tapped = (input.GetAction(Jump), input.GetActionDown(Jump));
        test.Step();
        var letGo = (input.GetAction(Jump), input.GetActionUp(Jump));
        // Holding the keyboard hides pad buttons from actions too: the tap below no longer reaches
        // Jump, and only the holder's own query sees it.
        input.KeyboardHeld = true;
        pad.Tap(PadButton.A);
        test.Step();

        Assert.Equal((true, true), tapped);
        Assert.Equal((false, true), letGo);
        Assert.False(input.GetActionDown(Jump));
        Assert.True(input.GetPadButtonDownForHolder(PadButton.A));
    }

    [Fact]
    public void ATrigger_IsAButtonPastHalfWay_AndStaysDownUntilItIsAlmostLetGo()
    {
        var test = new TestEngine();
        test.Engine.Input.Actions.Define([Fire]);
        // Two thresholds keep a trigger from flickering. 0.4 is too little to press and 0.6
        // presses; 0.45 and 0.31 stay down although 0.4 was not enough before; 0.29 lets go, and
        // 0.7 counts as a new press.
        float[] travel = [0.4f, 0.6f, 0.45f, 0.31f, 0.29f, 0.7f];
        var frame = 0;
        test.Engine.Input.AddSource(new Source(f =>
        {
            f.Pad.Connected = true;
            // Takes one value per fill, so the number of steps must not exceed the length of the
            // array.
            f.Pad.RightTrigger = travel[frame++];
        }));

        var seen = new List<(bool Held, bool Pressed)>();
        foreach (var _ in travel)
        {
            test.Step();
            seen.Add((test.Engine.Input.GetAction(Fire), test.Engine.Input.GetActionDown(Fire)));
        }

        Assert.Equal([(false, false), (true, true), (true, false), (true, false), (false, false), (true, true)], seen);
    }

    [Fact]
    public void APadPulledOut_LetsGoOfWhatItHeld_AndIsLoggedOnce_AsItsReturnIs()
    {
        var (test, pad) = WithPad();
        var input = test.Engine.Input;
        pad.Hold(PadButton.A, 10);
        pad.Push(PadStick.Left, new Vector2(0f, 1f), 10);
        // Only three of the ten frames pass, so the button and stick are still held when the pad
        // is pulled out.
        test.Step(3);

        pad.Unplug();
        test.Step();
        // Read after exactly one step: the two lost flags are true only in the frame the pad goes,
        // as the second reading shows.
        var gone = (input.GetAction(Jump), input.GetActionUp(Jump), input.MoveStick, input.PadLost, input.PadInUseLost);
        test.Step(3);
        var after = (input.PadLost, input.PadInUseLost, input.PadConnected);
        pad.Plug();
        test.Step(3);

        // Losing the pad releases Jump with a proper release edge and centres the stick, so
        // nothing stays stuck on.
        Assert.Equal((false, true, Vector2.Zero, true, true), gone);
        Assert.Equal((false, false, false), after);
        Assert.True(input.PadConnected);
        Assert.Equal(["Gamepad connected: Script pad.", "Gamepad disconnected: Script pad.", "Gamepad connected: Script pad."], PadLines(test));
    }

    [Fact]
    public void APadThatWasNotBeingPlayedWith_GoesAwayWithoutAskingForAPause()
    {
        var (test, pad) = WithPad();
        var keys = new Source(f => f.Press(Key.W));
        pad.Plug();
        test.Step();
        // Added only after the pad's first step, so that the keyboard is the device last used when
        // the pad goes away.
        test.Engine.Input.AddSource(keys);
        test.Step();

        pad.Unplug();
        test.Step();

        Assert.True(test.Engine.Input.PadLost);
        // The pad is reported lost, but not as the one in use, because the W key came last.
        Assert.False(test.Engine.Input.PadInUseLost);
    }

    private const InputDevice Keys = InputDevice.KeyboardAndMouse;
    private const InputDevice Pad = InputDevice.Gamepad;

    /// <summary>
    /// Columns are a label, the device used first, the input that follows, and the device expected
    /// afterwards. The resting rows must not switch: a mouse move of about 1.1 is too small where 4
    /// is enough, and a stick at about 0.14 is too near its centre where 0.5 counts.
    /// </summary>
    public static TheoryData<string, InputDevice, Action<InputFrame>, InputDevice> Devices => new()
    {
        { "a key", Pad, f => f.Press(Key.W), Keys },
        { "a click", Pad, f => f.PressMouse(MouseButton.Left), Keys },
        { "the wheel", Pad, f => f.Wheel = 1f, Keys },
        { "the mouse moved", Pad, f => f.MouseDelta = new Vector2(4f, 0f), Keys },
        { "a hand resting on the mouse", Pad, f => f.MouseDelta = new Vector2(1f, 0.5f), Pad },
        { "a pad button", Keys, f => f.Pad.Press(PadButton.X), Pad },
        { "a trigger pulled", Keys, f => f.Pad.LeftTrigger = 0.8f, Pad },
        { "a stick past its dead zone", Keys, f => f.Pad.RightStick = new Vector2(0.5f, 0f), Pad },
        { "a drifting stick", Keys, f => f.Pad.LeftStick = new Vector2(0.1f, 0.1f), Keys },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void TheLastDevice_IsTheOneLastPressedOrMoved_NotOneMerelyResting(string what, InputDevice start, Action<InputFrame> then, InputDevice expected)
    {
        var test = new TestEngine();
        var frame = 0;
        test.Engine.Input.AddSource(new Source(f =>
        {
            f.Pad.Connected = true;
            // The first frame only establishes the starting device; the case's own input comes
            // from the second frame on. The pad is connected in both, so its mere presence cannot
            // decide the result.
            if (frame++ > 0)
                then(f);
            else if (start == Pad)
                f.Pad.Press(PadButton.Y);
            else
                f.Press(Key.Q);
        }));

        test.Step();
        var before = test.Engine.Input.LastDevice;
        test.Step();

        Assert.Equal(start, before);
        // Uses a plain condition so that the row's label can be shown as the failure message.
        Assert.True(test.Engine.Input.LastDevice == expected, what);
    }

    /// <summary>
    /// Keeps only the gamepad lines, since other information messages in the log would upset an
    /// exact comparison.
    /// </summary>
    private static IReadOnlyList<string> PadLines(TestEngine test) =>
        [.. test.LogSink.At(LogLevel.Information).Select(e => e.Message).Where(m => m.StartsWith("Gamepad", StringComparison.Ordinal))];

    private static (TestEngine Test, PadDriver Pad) WithPad()
    {
        var test = new TestEngine();
        test.Engine.Input.Actions.Define([Jump, Fire]);
        // The driver is given the engine's own time, so its holds and pushes are timed by the
        // frames the test steps.
        var pad = new PadDriver(test.Engine.Time);
        test.Engine.Input.AddSource(pad);
        return (test, pad);
    }

    private sealed class Source(Action<InputFrame> fill) : IInputSource
    {
        public void Fill(InputFrame frame) => fill(frame);
    }
}
