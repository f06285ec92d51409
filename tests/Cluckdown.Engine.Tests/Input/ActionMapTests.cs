/*
 * Checks how raw input frames become the held, pressed and released states of actions. Tests queue
 * scripted frames, step the engine once for each, and then read the states through the engine's
 * input. Actions must be defined on the engine's map before they are asked about. Other tests
 * cover input held back while the console has the keyboard, rebinding, and set-up mistakes.
 */
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Input;

public class ActionMapTests
{
    private static readonly InputAction Fire = new("Fire", InputBinding.Of(MouseButton.Left), InputBinding.Of(Key.Space));

    /// <summary>
    /// Each row gives a binding name, what happens in the frame, and the state expected after it. A
    /// press and release within one frame reports both edges but not held. The wheel has no held
    /// state, so a turn in the bound direction is pressed and released at once, whatever its size.
    /// Adding to Held directly stands for a key already down before the frame. An empty name means
    /// no binding.
    /// </summary>
    public static TheoryData<string, Action<InputFrame>, (bool Held, bool Pressed, bool Released)> Cases => new()
    {
        { "Space", f => f.Press(Key.Space), (true, true, false) },
        { "Space", f => { f.Press(Key.Space); f.Release(Key.Space); }, (false, true, true) },
        { "Space", f => { f.Held.Add(Key.Space); f.Release(Key.Space); }, (false, false, true) },
        { "Space", f => f.Press(Key.W), (false, false, false) },
        { "MouseRight", f => f.PressMouse(MouseButton.Right), (true, true, false) },
        { "MouseRight", f => f.PressMouse(MouseButton.Left), (false, false, false) },
        { "MouseRight", f => { f.PressMouse(MouseButton.Right); f.ReleaseMouse(MouseButton.Right); }, (false, true, true) },
        { "WheelUp", f => f.Wheel = 2f, (false, true, true) },
        { "WheelUp", f => f.Wheel = -1f, (false, false, false) },
        { "WheelDown", f => f.Wheel = -0.5f, (false, true, true) },
        { "", f => f.Press(Key.Space), (false, false, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABinding_DrivesItsAction_AsTheFrameReportsIt(string binding, Action<InputFrame> frame, (bool, bool, bool) expected)
    {
        var (test, input, action) = WithAction(binding);
        input.Then(frame);

        test.Step();

        var state = test.Engine.Input;
        Assert.Equal(expected, (state.GetAction(action), state.GetActionDown(action), state.GetActionUp(action)));
    }

    [Fact]
    public void AnActionHeldThroughTheFrame_IsHeldPressedAndReleasedLikeABinding()
    {
        var (test, input, action) = WithAction("");
        // The middle frame does nothing, which shows that a scripted press stays held across
        // frames until it is released.
        input.Then(f => f.PressAction(action)).Then(_ => { }).Then(f => f.ReleaseAction(action));

        Assert.Equal([(true, true, false), (true, false, false), (false, false, true)], Observe(test, action, 3));
    }

    [Fact]
    public void WithTwoBindings_TheActionIsReleasedOnlyWhenNeitherIsHeld()
    {
        var (test, input, _) = WithAction("");
        test.Engine.Input.Actions.Define([Fire]);
        // Space is held through the second frame while the mouse clicks. The click counts as a new
        // press, but its release is not reported because Space still holds the action; only the
        // third frame releases it.
        input.Then(f => f.Press(Key.Space))
            .Then(f => { f.PressMouse(MouseButton.Left); f.ReleaseMouse(MouseButton.Left); })
            .Then(f => f.Release(Key.Space));

        Assert.Equal([(true, true, false), (true, true, false), (false, false, true)], Observe(test, Fire, 3));
    }

    [Fact]
    public void WhileTheConsoleHasTheKeyboard_PlayGetsNothing_MenuActionsSeeButtonsAndScriptsButNoKeys_AndTheConsoleSeesItsKeys()
    {
        var (test, input, _) = WithAction("");
        var jump = new InputAction("Jump", InputBinding.Of(Key.Space));
        var menuKey = new InputAction("Back", InputBinding.Of(Key.Space)) { ReachesMenus = true };
        var menuButton = new InputAction("Point", InputBinding.Of(MouseButton.Left)) { ReachesMenus = true };
        var menuDriven = new InputAction("Driven") { ReachesMenus = true };
        test.Engine.Input.Actions.Define([Fire, jump, menuKey, menuButton, menuDriven]);
        // All the input arrives in one frame, so the differences asserted below come from the
        // capture and from each action's ReachesMenus, not from timing.
        input.Then(f =>
        {
            f.Press(Key.Space);
            f.PressMouse(MouseButton.Left);
            f.PressAction(menuDriven);
            f.MouseDelta = new(5f, 0f);
        });
        var state = test.Engine.Input;
        // Has to be set before the step, so that the frame is already captured when its input is
        // read.
        state.KeyboardCaptured = true;

        test.Step();

        // Fire is bound to the mouse button as well as Space, so this also shows that play loses
        // mouse buttons, not just keys.
        Assert.Equal((false, false), (state.GetActionDown(jump), state.GetActionDown(Fire)));
        // The key is withheld even from a menu action, while a mouse button and a scripted press
        // get through.
        Assert.Equal((false, true, true), (state.GetActionDown(menuKey), state.GetActionDown(menuButton), state.GetActionDown(menuDriven)));
        Assert.Equal(System.Numerics.Vector2.Zero, state.LookDelta);
        // The frame itself still holds the key press; asking the map about the frame directly
        // bypasses the capture, which is how the console can see its keys.
        Assert.True(state.Actions.WasPressedIn(state.Frame, jump));
    }

    [Fact]
    public void Rebind_ReplacesTheBindings_AndAResetBringsBackTheDefaults()
    {
        var (test, input, action) = WithAction("Space");
        var actions = test.Engine.Input.Actions;
        // G is given twice on purpose: the list read back below holds it once, in first-given
        // order.
        actions.Rebind(action, [InputBinding.Of(Key.G), InputBinding.Of(MouseButton.Middle), InputBinding.Of(Key.G)]);
        input.Then(f => f.Press(Key.Space)).Then(f => f.Press(Key.G));

        test.Step();
        // Space was the default, and a rebind replaces the list instead of adding to it, so the
        // first frame must do nothing.
        Assert.False(test.Engine.Input.GetActionDown(action));
        test.Step();
        Assert.True(test.Engine.Input.GetActionDown(action));
        Assert.Equal([InputBinding.Of(Key.G), InputBinding.Of(MouseButton.Middle)], actions.BindingsOf(action));

        actions.ResetToDefaults();
        Assert.Equal([InputBinding.Of(Key.Space)], actions.BindingsOf(action));
    }

    [Fact]
    public void AnActionTheEngineWasNotGiven_IsASetUpFault()
    {
        var (test, _, action) = WithAction("Space");
        var actions = test.Engine.Input.Actions;

        // Fire was never defined on this engine, so asking about it throws instead of quietly
        // answering false.
        Assert.Throws<InvalidOperationException>(() => actions.IsHeld(Fire));
        // A second action under a name already taken is refused, and the lookup below still finds
        // the first one.
        Assert.Throws<ArgumentException>(() => actions.Define([new InputAction(action.Name)]));
        Assert.Same(action, actions.Find("Probe"));
        // Action names are matched by exact case, unlike the binding names in stored preferences.
        Assert.Null(actions.Find("probe"));
    }

    /// <summary>Held, pressed and released, frame by frame.</summary>
    private static List<(bool, bool, bool)> Observe(TestEngine test, InputAction action, int frames)
    {
        var state = test.Engine.Input;
        var seen = new List<(bool, bool, bool)>();
        for (var frame = 0; frame < frames; frame++)
        {
            // The states must be read after each step, since the pressed and released edges
            // describe only the latest frame.
            test.Step();
            seen.Add((state.GetAction(action), state.GetActionDown(action), state.GetActionUp(action)));
        }

        return seen;
    }

    private static (TestEngine Test, ScriptedInput Input, InputAction Action) WithAction(string binding)
    {
        var test = new TestEngine();
        var input = new ScriptedInput();
        test.Engine.Input.AddSource(input);
        // An empty name gives an action without bindings. A name that does not parse throws, so a
        // typo in a test row cannot pass as an action that is never pressed.
        InputBinding[] bindings = binding.Length == 0 ? [] : [InputBinding.TryParse(binding, out var parsed) ? parsed.Value : throw new ArgumentException(binding)];
        var action = new InputAction("Probe", bindings);
        test.Engine.Input.Actions.Define([action]);
        return (test, input, action);
    }
}
