/*
 * Plays a scripted gamepad into a UI scene and checks where the focus goes and what the buttons do
 * to it. The constructor hands the pad the engine's own clock and registers it as an input source,
 * so tests queue a tap, hold or push and then step enough frames for it to begin and end.
 * Durations are in seconds and steps in frames, sixty to the second. Values read through Focused
 * are live, so they are copied before the next action changes them.
 */
using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

/// <summary>The menus with a gamepad alone: the D-pad and the left stick move the focus, A uses it, B goes back.</summary>
public class PadFocusTests
{
    private readonly UiScene _scene = new();
    private readonly PadDriver _pad;

    public PadFocusTests()
    {
        _pad = new PadDriver(_scene.Engine.Time);
        _scene.Engine.Input.AddSource(_pad);
    }

    private Selectable? Focused => _scene.Engine.UI.FocusedControl;

    /// <summary>
    /// The right stick does not steer the focus, so this push counts purely as a touch that wakes
    /// it. Deactivating the focused button must then pass the focus on to the remaining one with
    /// its ring still showing.
    /// </summary>
    [Fact]
    public void ThePadsFirstTouch_PutsAShowingFocusOnTheFirstControl_AndItStaysShowing()
    {
        var canvas = _scene.AddCanvas();
        var first = _scene.Add<Button>(canvas, 0f, 0f, 100f, 40f, "First");
        var second = _scene.Add<Button>(canvas, 0f, 50f, 100f, 40f, "Second");
        _scene.Step();
        var before = Focused;

        _pad.Push(PadStick.Right, new Vector2(0.8f, 0f), 0.1);
        _scene.Step(2);
        var touched = (Focused, first.HasVisibleFocus);
        first.GameObject.SetActive(false);
        _scene.Step(2);

        Assert.Null(before);
        Assert.Equal((first, true), touched);
        Assert.Same(second, Focused);
        Assert.True(second.HasVisibleFocus);
    }

    /// <summary>
    /// Moves are separated by spaces: "stick:x,y" pushes the left stick, with positive y upwards,
    /// and anything else must be a PadButton name. The third-last style of mix, right, down,
    /// DPadLeft, goes through cells 1, 4 and 3.
    /// </summary>
    public static TheoryData<string, int> Moves => new()
    {
        { "DPadRight", 1 },
        { "DPadRight DPadDown", 4 },
        { "stick:1,0 stick:0,-1", 4 },
        { "stick:1,0 stick:0,-1 DPadLeft", 3 },
        { "DPadDown DPadUp", 0 },
        { "stick:0,1", 0 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheDPadAndTheLeftStick_MoveTheFocusToTheNeighbourThatWay(string moves, int expected)
    {
        var cells = Grid();
        _scene.Engine.UI.SetFocus(cells[0]);

        foreach (var move in moves.Split(' '))
        {
            if (move.StartsWith("stick:", StringComparison.Ordinal))
            {
                var xy = move[6..].Split(',').Select(float.Parse).ToArray();
                _pad.Push(PadStick.Left, new Vector2(xy[0], xy[1]), 0.05);
            }
            else
            {
                _pad.Tap(Enum.Parse<PadButton>(move));
            }

            // Six frames last 0.1 s, longer than the 0.05 s push, so the stick is at rest before
            // the next move, and well short of the 0.45 s after which a held direction repeats.
            _scene.Step(6);
        }

        Assert.Same(cells[expected], Focused);
    }

    [Fact]
    public void AHeldDirection_MovesOnce_ThenAgainAfterAPause_ThenSteadily()
    {
        var canvas = _scene.AddCanvas();
        var rows = Enumerable.Range(0, 12).Select(i => _scene.Add<Button>(canvas, 0f, i * 50f, 100f, 40f, $"Row{i}")).ToArray();
        _scene.Engine.UI.SetFocus(rows[0]);

        _pad.Hold(PadButton.DPadDown, 0.5);
        _scene.Step(30);
        var afterHalfASecond = Array.IndexOf(rows, Focused);
        _scene.Step(10);
        var afterLettingGo = Array.IndexOf(rows, Focused);
        _pad.Push(PadStick.Left, new Vector2(0f, -0.9f), 1.0);
        // From the start of this push, moves fall at 0, 0.45, 0.57, 0.69, 0.81 and 0.93 s; the
        // next, at 1.05 s, comes after the stick is let go. Six moves from row 2 end on row 8,
        // inside the twelve rows, so the edge does not cut the count short.
        _scene.Step(61);

        // The first move at once, the second 0.45 s later; then one every 0.12 s until let go.
        Assert.Equal(2, afterHalfASecond);
        Assert.Equal(2, afterLettingGo);
        Assert.Equal(2 + 1 + 1 + 4, Array.IndexOf(rows, Focused));
    }

    /// <summary>
    /// A is pressed three times but the button counts one click, because the other two go to the
    /// dropdown. Two DPadDown presses lead from option 0 to 2.
    /// </summary>
    [Fact]
    public void A_UsesTheFocusedControl_AndOpensAListThatTheDPadWalksAndAChooses()
    {
        var canvas = _scene.AddCanvas();
        var button = _scene.Add<Button>(canvas, 0f, 0f, 100f, 40f);
        var dropdown = _scene.Add<Dropdown>(canvas, 0f, 100f, 200f, 40f);
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;

        _scene.Engine.UI.SetFocus(button);
        _pad.Tap(PadButton.A);
        _scene.Step(2);
        _scene.Engine.UI.SetFocus(dropdown);
        foreach (var press in new[] { PadButton.A, PadButton.DPadDown, PadButton.DPadDown, PadButton.A })
        {
            _pad.Tap(press);
            _scene.Step(2);
        }

        Assert.Equal(1, clicks);
        Assert.Equal([2], chosen);
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void B_ClosesAnOpenListFirst_ThenAsksTheScreenToGoBack()
    {
        var dropdown = _scene.Add<Dropdown>(_scene.AddCanvas(), 100f, 100f, 200f, 40f);
        dropdown.Options.AddRange(["A", "B"]);
        var backs = 0;
        _scene.Engine.UI.BackRequested += () => backs++;
        _scene.Engine.UI.SetFocus(dropdown);
        _pad.Tap(PadButton.A);
        _scene.Step(2);

        _pad.Tap(PadButton.B);
        _scene.Step(2);
        var afterFirst = (backs, dropdown.IsExpanded);
        _pad.Tap(PadButton.B);
        _scene.Step(2);

        Assert.Equal((0, false), afterFirst);
        Assert.Equal(1, backs);
    }

    /// <summary>
    /// The lock is lifted before the keyboard is held, so each condition has to stop its own tap;
    /// the single count at the end covers both.
    /// </summary>
    [Fact]
    public void ThePad_LeavesTheMenusAlone_WhileTheCursorIsLockedForPlay_OrTheKeyboardIsHeld()
    {
        var button = _scene.Add<Button>(_scene.AddCanvas(), 0f, 0f, 100f, 40f);
        var clicks = 0;
        button.Clicked += () => clicks++;
        _scene.Engine.UI.SetFocus(button);

        _scene.Engine.Input.CursorLocked = true;
        _pad.Tap(PadButton.A);
        _scene.Step(2);
        _scene.Engine.Input.CursorLocked = false;
        _scene.Engine.Input.KeyboardHeld = true;
        _pad.Tap(PadButton.A);
        _scene.Step(2);

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The ring is checked before the lock as well, or its absence during play would prove nothing.
    /// The right stick brings it back without a direction being pressed.
    /// </summary>
    [Fact]
    public void WhenPlayLocksTheCursor_NoRingIsLeftShowing_AndTheNextMenuGetsOneAtTheFirstTouch()
    {
        var button = _scene.Add<Button>(_scene.AddCanvas(), 0f, 0f, 100f, 40f);
        _pad.Tap(PadButton.DPadDown);
        _scene.Step(2);
        var before = button.HasVisibleFocus;

        _scene.Engine.Input.CursorLocked = true;
        _scene.Step();
        var inPlay = button.HasVisibleFocus;
        _scene.Engine.Input.CursorLocked = false;
        _pad.Push(PadStick.Right, new Vector2(0.7f, 0f), 0.05);
        _scene.Step(2);

        Assert.True(before);
        Assert.False(inPlay);
        Assert.True(button.HasVisibleFocus);
    }

    /// <summary>
    /// Cell i sits in column i % 3 and row i / 3 (integer division), so cell 4 is at x 220, y 160.
    /// The indices in Moves depend on this layout.
    /// </summary>
    private Button[] Grid()
    {
        var canvas = _scene.AddCanvas();
        var cells = new Button[6];
        for (var i = 0; i < 6; i++)
            cells[i] = _scene.Add<Button>(canvas, 100f + i % 3 * 120f, 100f + i / 3 * 60f, 100f, 50f, $"Cell{i}");
        return cells;
    }
}
