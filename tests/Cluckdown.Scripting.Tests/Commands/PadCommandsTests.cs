/*
 * Covers the `stick` and `pad` commands, which play a script's moves into the engine's gamepad
 * input. The constructor defines two actions and adds an `ActionWatch`, which records what the
 * input reports while frames run; the tests then count its entries. Durations are written in
 * seconds and checked in frames, at 60 frames to a second.
 */
using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Scripting.Tests.Fixtures;
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Commands;

public class PadCommandsTests : ScriptTest
{
    private static readonly InputAction Jump = new("Jump", InputBinding.Of(PadButton.A));
    private static readonly InputAction Fire = new("Fire", InputBinding.Of(PadButton.RightTrigger));

    private readonly ScriptHarness _harness;
    private readonly ActionWatch _watch;

    public PadCommandsTests()
    {
        _harness = Harness;
        // The actions and the watcher must be in place before a script runs, because the watcher
        // can only count frames that pass after it is added.
        _harness.Engine.Input.Actions.Define([Jump, Fire]);
        _watch = _harness.Engine.CreateObject("Watch").AddComponent<ActionWatch>();
    }

    [Fact]
    public void AStick_IsHeldForItsSeconds_BesideTheOther_AndSpringsBack()
    {
        ScriptHarness.AssertPassed(_harness.Run("stick LEFT 0 1 0.5\nstick RIGHT -1 0 0.25\nwait 1"));

        // 0.5 s makes 30 frames and 0.25 s makes 15. `wait 1` outlasts both holds, so the last
        // entry shows the stick back at zero.
        Assert.Equal(30, _watch.Sticks.Count(s => s.Move == new Vector2(0f, 1f)));
        Assert.Equal(15, _watch.Sticks.Count(s => s.Look == new Vector2(-1f, 0f)));
        Assert.Equal(Vector2.Zero, _watch.Sticks[^1].Move);
    }

    [Fact]
    public void APadButton_IsTappedOrHeld_AndATriggerIsPulledForItsSeconds()
    {
        ScriptHarness.AssertPassed(_harness.Run("pad A\npad PadRightTrigger 0.25\nwait 0.5"));

        Assert.Equal((1, 1, 1), _watch.Seen[Jump]);
        // The first number is the length of the hold, 0.25 × 60 = 15 frames against 1 for a tap;
        // the other two stay at 1 however long it lasts.
        Assert.Equal((15, 1, 1), _watch.Seen[Fire]);
    }

    [Fact]
    public void ThePad_CanBePulledOutAndPutBack_EachSaidInTheLog()
    {
        var input = _harness.Engine.Input;
        ScriptHarness.AssertPassed(_harness.Run("pad plug\nframes 1\npad unplug\nframes 1\nexpect-log \"Gamepad disconnected: Script pad.\""));
        // Read between the two runs, because the second script plugs the pad in again and the
        // unplugged state would be lost.
        var pulled = input.PadConnected;
        ScriptHarness.AssertPassed(_harness.Run("pad plug\nframes 1"));

        Assert.False(pulled);
        Assert.True(input.PadConnected);
    }

    [Theory]
    [InlineData("stick UP 0 1 1", "line 1: stick: expected LEFT or RIGHT, found UP")]
    [InlineData("stick LEFT 1.5 0 1", "line 1: stick: expected a stick's travel from -1 to 1, found 1.5")]
    [InlineData("stick RIGHT 0 1 0", "line 1: stick: expected a number of seconds above 0, found 0")]
    [InlineData("stick LEFT 0 1", "line 1: stick takes 4 arguments (stick LEFT|RIGHT X Y SECONDS), found 3")]
    [InlineData("pad Z", "line 1: pad: expected a pad button (A, B, X, Y, LeftBumper, RightBumper, LeftTrigger, RightTrigger, Back, Start, LeftStick, RightStick, DPadUp, DPadDown, DPadLeft, DPadRight), unplug or plug, found Z")]
    [InlineData("pad 3", "line 1: pad: expected a name or a quoted text, found 3")]
    public void AMistypedPadLine_FailsTheScript_SayingWhatItWanted(string line, string message)
    {
        // Wrong counts, names, kinds and ranges each have their own message: travel stops at 1,
        // and a duration of 0 is refused.
        Assert.Equal(message, _harness.Run(line).FailureMessage);
    }
}
