/*
 * Checks how the actions the bot wants become presses, holds and releases in the input frame. A
 * test states its wishes with Hold, Tap or Look, and NextFrame then reports them. A hold lasts
 * only while it is asked for again before each frame.
 */
using Cluckdown.Engine.Input;
using Cluckdown.Game.Bot;

namespace Cluckdown.Game.Tests.Bot;

public class BotFingersTests
{
    private static readonly InputAction Fire = new("Fire");
    private readonly BotFingers _fingers = new();
    private readonly InputFrame _frame = new();

    /// <summary>
    /// One frame object is reused throughout, so BeginFrame must come before Report: last frame's
    /// presses have to be gone when the new state is written.
    /// </summary>
    private void NextFrame()
    {
        _frame.BeginFrame();
        _fingers.Report(_frame);
    }

    [Fact]
    public void AHold_PressesOnce_StaysDown_AndIsLetGoWhenNoLongerWanted()
    {
        _fingers.Hold(Fire);
        NextFrame();
        Assert.Contains(Fire, _frame.ActionsPressed);

        _fingers.Hold(Fire);
        NextFrame();
        Assert.DoesNotContain(Fire, _frame.ActionsPressed);
        Assert.Contains(Fire, _frame.ActionsHeld);

        // No hold was asked for since the last frame, and that alone lets the action go.
        NextFrame();
        Assert.Contains(Fire, _frame.ActionsReleased);
        Assert.DoesNotContain(Fire, _frame.ActionsHeld);
    }

    [Fact]
    public void ATap_IsDownForOneFrame()
    {
        _fingers.Tap(Fire);
        NextFrame();
        Assert.Contains(Fire, _frame.ActionsPressed);

        NextFrame();
        Assert.Contains(Fire, _frame.ActionsReleased);
        Assert.DoesNotContain(Fire, _frame.ActionsHeld);
    }

    [Fact]
    public void ATapOfAHeldAction_LetsGoFirst_SoTheNextHoldIsAFreshPress()
    {
        _fingers.Hold(Fire);
        NextFrame();

        _fingers.Hold(Fire);
        // The tap wins over the hold asked for in the same frame. The action goes pressed,
        // released, pressed over three frames, where holding alone would give a single press.
        _fingers.Tap(Fire);
        NextFrame();
        Assert.Contains(Fire, _frame.ActionsReleased);

        _fingers.Hold(Fire);
        NextFrame();
        Assert.Contains(Fire, _frame.ActionsPressed);
    }

    [Fact]
    public void LettingGo_ReleasesEverythingAndDropsTheMotion()
    {
        _fingers.Hold(Fire);
        NextFrame();

        _fingers.Look(12f, -3f);
        // Letting go after the look discards the motion still waiting to be reported, so the frame
        // shows no mouse movement.
        _fingers.LetGo();
        NextFrame();

        Assert.Contains(Fire, _frame.ActionsReleased);
        Assert.Equal(System.Numerics.Vector2.Zero, _frame.MouseDelta);
    }
}
