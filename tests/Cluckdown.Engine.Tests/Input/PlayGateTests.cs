/*
 * Checks how the input keeps keys, buttons, wheel, scripts and sticks from play while HoldPlayBack
 * is in force, and what becomes of presses that outlast it. Most tests get an engine and a
 * scripted source from Gate, queue one delegate per coming frame with Then, and call Step, which
 * uses up one delegate. HoldPlayBack stands in for an open menu and covers only the next step, so
 * it is called before a step that is to be held. The assertions read the input state as the last
 * step left it, so the order of queueing, holding and stepping decides what is tested.
 */
using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Input;

/// <summary>What play is handed while a menu holds the input, and after it is gone.</summary>
public class PlayGateTests
{
    private static readonly InputAction Fire = new("Fire", InputBinding.Of(MouseButton.Left));
    private static readonly InputAction Jump = new("Jump", InputBinding.Of(Key.Space));
    private static readonly InputAction Next = new("Next", InputBinding.WheelUp);
    /// <summary>
    /// With no binding, this action can be pressed only by name, through PressAction.
    /// </summary>
    private static readonly InputAction Scripted = new("Scripted");
    /// <summary>
    /// ReachesMenus exempts this action from the hold; the other actions here leave it unset.
    /// </summary>
    private static readonly InputAction Pause = new("Pause", InputBinding.Of(Key.Escape)) { ReachesMenus = true };
    private static readonly InputAction PadJump = new("PadJump", InputBinding.Of(PadButton.A));
    private static readonly InputAction PadFire = new("PadFire", InputBinding.Of(PadButton.RightTrigger));

    /// <summary>
    /// Pairs a way of pressing with the action bound to it. The text serves as the failure message
    /// of the test's first assertion, so it tells which source got through.
    /// </summary>
    public static TheoryData<string, Action<InputFrame>, InputAction> EverySource => new()
    {
        { "a key", f => f.Press(Key.Space), Jump },
        { "a button", f => f.PressMouse(MouseButton.Left), Fire },
        { "the wheel", f => f.Wheel = 1f, Next },
        { "a script", f => f.PressAction(Scripted), Scripted },
        { "a pad button", f => Pad(f).Press(PadButton.A), PadJump },
        { "a trigger", f => Pad(f).RightTrigger = 1f, PadFire },
    };

    [Theory]
    [MemberData(nameof(EverySource))]
    public void WhilePlayIsHeldBack_NothingOfPlayReachesIt_WhateverTheSource(string source, Action<InputFrame> press, InputAction action)
    {
        var (test, input) = Gate();
        input.Then(f =>
        {
            // The press and the mouse move share one frame, so a single step shows both the action
            // and the look being withheld.
            press(f);
            f.MouseDelta = new Vector2(12f, -3f);
        });
        var state = test.Engine.Input;
        state.HoldPlayBack();

        test.Step();

        Assert.False(state.PlayHasInput, source);
        Assert.Equal((false, false), (state.GetAction(action), state.GetActionDown(action)));
        Assert.Equal(Vector2.Zero, state.LookDelta);
        // The raw mouse move stays readable during the hold; only LookDelta, the share meant for
        // play, is zeroed.
        Assert.Equal(new Vector2(12f, -3f), state.MouseDelta);
    }

    [Fact]
    public void AnActionThatWorksOverMenus_IsNeverHeldBack()
    {
        var (test, input) = Gate();
        input.Then(f => f.Press(Key.Escape));
        test.Engine.Input.HoldPlayBack();

        test.Step();

        Assert.True(test.Engine.Input.GetActionDown(Pause));
    }

    [Fact]
    public void APressBegunUnderAMenu_StaysWithTheMenuUntilItIsLetGo_ThenTheNextPressIsPlays()
    {
        var (test, input) = Gate();
        var state = test.Engine.Input;
        // Pressed on the menu's button; the menu goes in the same frame, the button is held two frames more, let go, pressed again.
        input.Then(f => f.PressMouse(MouseButton.Left)).Then(_ => { }).Then(_ => { })
            .Then(f => f.ReleaseMouse(MouseButton.Left)).Then(f => f.PressMouse(MouseButton.Left));
        // Covers the first of the five steps only. In the later ones nothing holds play back, so
        // whatever is still withheld is withheld because of where the press began.
        state.HoldPlayBack();
        var seen = new List<(bool Held, bool Down, bool Up)>();

        for (var frame = 0; frame < 5; frame++)
        {
            test.Step();
            seen.Add((state.GetAction(Fire), state.GetActionDown(Fire), state.GetActionUp(Fire)));
        }

        // Frames one to three have the button down and the fourth lets it go, yet play gets no Up
        // either, since it was never given the Down. The fifth frame is a fresh press and arrives
        // as held and down.
        Assert.Equal([(false, false, false), (false, false, false), (false, false, false), (false, false, false), (true, true, false)], seen);
    }

    [Fact]
    public void WhatPlayHeldWhenAMenuCameUp_IsLetGoThen_AndStaysLetGoUntilPressedAgain()
    {
        var (test, input) = Gate();
        var state = test.Engine.Input;
        input.Then(f => f.Press(Key.Space));
        test.Step();
        Assert.True(state.GetAction(Jump));

        state.HoldPlayBack();
        test.Step();
        // Play had been given this press, so the held frame reports an Up although the key is
        // still physically down. Code that began something on the press can thus end it.
        Assert.Equal((false, true), (state.GetAction(Jump), state.GetActionUp(Jump)));

        // The menu is gone; the key is still down from before it.
        test.Step();
        Assert.Equal((false, false, false), (state.GetAction(Jump), state.GetActionDown(Jump), state.GetActionUp(Jump)));
        Assert.True(state.PlayHasInput);
    }

    [Fact]
    public void ATapUnderAMenu_IsNotSeenAfterIt()
    {
        var (test, input) = Gate();
        var state = test.Engine.Input;
        // Press and release fall in the same frame, and the second step has nothing queued. A tap
        // stored during the hold and delivered late would show up there.
        input.Then(f =>
        {
            f.Press(Key.Space);
            f.Release(Key.Space);
        });
        state.HoldPlayBack();
        test.Step();
        test.Step();

        Assert.Equal((false, false, false), (state.GetAction(Jump), state.GetActionDown(Jump), state.GetActionUp(Jump)));
    }

    [Fact]
    public void APlayHeldBackInOneFrame_IsFreeInTheNext_WhenNothingHoldsItBackAgain()
    {
        var (test, input) = Gate();
        var state = test.Engine.Input;
        // The empty first entry is used up by the held step, which puts the mouse move in the free
        // one.
        input.Then(_ => { }).Then(f => f.MouseDelta = new Vector2(4f, 0f));
        state.HoldPlayBack();
        test.Step();
        Assert.False(state.PlayHasInput);

        test.Step();

        Assert.True(state.PlayHasInput);
        Assert.Equal(new Vector2(4f, 0f), state.LookDelta);
    }

    [Fact]
    public void AScriptsHoldBegunUnderAMenu_IsKeptFromPlayUntilItEnds()
    {
        var test = new TestEngine();
        var driver = new ActionDriver(test.Engine.Time);
        test.Engine.Input.AddSource(driver);
        test.Engine.Input.Actions.Define([Fire]);
        var state = test.Engine.Input;
        // An endless hold cannot run out by itself during the steps below, so only Release ends
        // it.
        driver.Hold(Fire, double.PositiveInfinity);
        state.HoldPlayBack();
        test.Step();

        test.Step(3);
        Assert.False(state.GetAction(Fire));

        // The step between Release and Tap gives the input a frame with the action up. That ends
        // the old hold, and the tap then counts as a new press.
        driver.Release(Fire);
        test.Step();
        driver.Tap(Fire);
        test.Step();
        Assert.True(state.GetActionDown(Fire));
    }

    [Fact]
    public void APressHeldIntoANewScene_IsKeptFromItsPlayUntilLetGo()
    {
        var (test, input) = Gate();
        var state = test.Engine.Input;
        test.Engine.Scenes.Register("Next", _ => { });
        input.Then(f => f.PressMouse(MouseButton.Left));
        test.Step();
        Assert.True(state.GetAction(Fire));

        // HoldPlayBack is not called in this test: loading the scene is enough to cut the press
        // off. Nothing is queued for these two steps, so no release is reported and the button
        // stays down across the change.
        test.Engine.Scenes.LoadScene("Next");
        test.Step(2);
        Assert.False(state.GetAction(Fire));

        input.Then(f => f.ReleaseMouse(MouseButton.Left)).Then(f => f.PressMouse(MouseButton.Left));
        test.Step(2);
        Assert.True(state.GetActionDown(Fire));
    }

    [Fact]
    public void TheSticks_ReachPlayOnlyWhileItHasTheInput_AndOnePushedUnderAMenu_OnlyOnceItHasComeBackToRest()
    {
        var (test, input) = Gate();
        var state = test.Engine.Input;
        void Push(Vector2 left, Vector2 right) => input.Then(f =>
        {
            Pad(f).LeftStick = left;
            Pad(f).RightStick = right;
        });
        var full = new Vector2(0f, 1f);
        var seen = new List<(Vector2 Move, Vector2 Look)>();
        void Step(bool menu)
        {
            // The hold lasts a single frame, so it is renewed for each step that has the menu
            // open.
            if (menu)
                state.HoldPlayBack();
            test.Step();
            seen.Add((state.MoveStick, state.LookStick));
        }

        Push(full, full);
        Step(menu: false);
        Push(full, full);
        Step(menu: true);
        // The menu is gone, the sticks still pushed from walking its focus down: play gets nothing of them yet.
        Push(full, full);
        Step(menu: false);
        // Only the left stick returns to rest here. In the last step it reaches play again while
        // the right one, never released, still reads zero: the sticks are withheld separately.
        Push(Vector2.Zero, full);
        Step(menu: false);
        Push(full, full);
        Step(menu: false);

        Assert.Equal(
            [(full, full), (Vector2.Zero, Vector2.Zero), (Vector2.Zero, Vector2.Zero), (Vector2.Zero, Vector2.Zero), (full, Vector2.Zero)],
            seen);
        Assert.Equal(InputDevice.Gamepad, state.LastDevice);
    }

    /// <summary>The frame's pad, there this frame.</summary>
    private static PadFrame Pad(InputFrame frame)
    {
        frame.Pad.Connected = true;
        frame.Pad.Name = "Test pad";
        return frame.Pad;
    }

    /// <summary>
    /// Registers the source and defines all the actions above before the first step. The queue
    /// starts empty, so a test decides by its Then calls what the frames report.
    /// </summary>
    private static (TestEngine Test, ScriptedInput Input) Gate()
    {
        var test = new TestEngine();
        var input = new ScriptedInput();
        test.Engine.Input.AddSource(input);
        test.Engine.Input.Actions.Define([Fire, Jump, Next, Scripted, Pause, PadJump, PadFire]);
        return (test, input);
    }
}
