/*
 * Drives the menus from the keyboard: a test lays out controls on a canvas, gives one the focus,
 * taps keys through the scene and checks which control is focused or what it did. Positions
 * matter, since Tab order and arrow moves follow from the rectangles passed to Add, with y growing
 * downwards. xUnit makes a new instance for each test case, so the scene in the field starts empty
 * every time. State that a later key would change is copied into a local before that key is
 * tapped.
 */
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

public class FocusTests
{
    private readonly UiScene _scene = new();

    /// <summary>
    /// Images take no focus, "Off" is not interactable, and "Covered" (x 400 to 500) lies wholly
    /// under "Cover" (x 380 to 580), which leaves three stops. The fourth Tab wraps from "OnTop" to
    /// "First", and Shift+Tab wraps back again.
    /// </summary>
    [Fact]
    public void Tab_VisitsUsableUncoveredControlsInLayoutOrder_AndShiftTabGoesBack()
    {
        var canvas = _scene.AddCanvas();
        _scene.Add<Button>(canvas, 0f, 0f, 100f, 40f, "First");
        _scene.Add<Button>(canvas, 0f, 50f, 100f, 40f, "Off").Interactable = false;
        var panel = _scene.Add<Image>(canvas, 0f, 100f, 300f, 200f, "Panel");
        _scene.Add<Toggle>(panel, 10f, 10f, 100f, 40f, "Inside");
        _scene.Add<Button>(canvas, 400f, 0f, 100f, 40f, "Covered");
        _scene.Add<Image>(canvas, 380f, 0f, 200f, 100f, "Cover");
        _scene.Add<Slider>(_scene.AddCanvas("Top", sortOrder: 1), 600f, 0f, 100f, 40f, "OnTop");

        var visited = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            _scene.Tap(Key.Tab);
            visited.Add(_scene.Engine.UI.FocusedControl!.GameObject.Name);
        }

        _scene.Input.HoldNext(Key.LeftShift);
        _scene.Tap(Key.Tab);
        visited.Add(_scene.Engine.UI.FocusedControl!.GameObject.Name);
        _scene.Input.LetGoNext(Key.LeftShift);

        Assert.Equal(["First", "Inside", "OnTop", "First", "OnTop"], visited);
        Assert.True(_scene.Engine.UI.FocusRingVisible);
    }

    /// <summary>
    /// Expected values are cell indices in a grid of three columns and two rows, row * 3 + column.
    /// Right, Down, Left goes 0, 1, 4, 3; a third Right stays on 2 instead of wrapping.
    /// </summary>
    public static TheoryData<Key[], int> Moves => new()
    {
        { [Key.Right], 1 },
        { [Key.Right, Key.Down], 4 },
        { [Key.Right, Key.Down, Key.Left], 3 },
        { [Key.Down, Key.Up], 0 },
        { [Key.Right, Key.Right, Key.Right], 2 },
        { [Key.Up], 0 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_MoveToTheNeighbourThatWayInAGrid_AndStopAtItsEdge(Key[] keys, int expected)
    {
        var canvas = _scene.AddCanvas();
        var cells = new Button[6];
        for (var i = 0; i < 6; i++)
            cells[i] = _scene.Add<Button>(canvas, 100f + i % 3 * 120f, 100f + i / 3 * 60f, 100f, 50f, $"Cell{i}");
        _scene.Engine.UI.SetFocus(cells[0]);

        foreach (var key in keys)
            _scene.Tap(key);

        Assert.Same(cells[expected], _scene.Engine.UI.FocusedControl);
    }

    /// <summary>
    /// The slider's centre (x 300) is right of the toggle's (x 200), so comparing centres alone
    /// would make it a candidate for Right. Both end at x 400, however, so only the button,
    /// starting at 500, lies beyond the toggle. Up must still reach the slider.
    /// </summary>
    [Fact]
    public void Right_FromARowAsWideAsItsColumn_LeadsOutOfTheColumn_NotToTheNarrowerControlAboveIt()
    {
        var canvas = _scene.AddCanvas();
        var slider = _scene.Add<Slider>(canvas, 200f, 0f, 200f, 40f, "Slider");
        var wideToggle = _scene.Add<Toggle>(canvas, 0f, 48f, 400f, 40f, "Toggle");
        var otherColumn = _scene.Add<Button>(canvas, 500f, 60f, 150f, 40f, "Keys");
        _scene.Engine.UI.SetFocus(wideToggle);

        _scene.Tap(Key.Right);
        var right = _scene.Engine.UI.FocusedControl;
        _scene.Engine.UI.SetFocus(wideToggle);
        _scene.Tap(Key.Up);

        Assert.Same(otherColumn, right);
        Assert.Same(slider, _scene.Engine.UI.FocusedControl);
    }

    /// <summary>
    /// The last check relies on a new toggle being on, so that a single Space leaves it off.
    /// </summary>
    [Fact]
    public void EnterAndSpace_UseTheFocusedControlAsAClickWould()
    {
        var canvas = _scene.AddCanvas();
        var button = _scene.Add<Button>(canvas, 0f, 0f, 100f, 40f);
        var toggle = _scene.Add<Toggle>(canvas, 0f, 50f, 100f, 40f);
        var clicks = 0;
        button.Clicked += () => clicks++;

        _scene.Engine.UI.SetFocus(button);
        _scene.Tap(Key.Enter);
        _scene.Tap(Key.Space);
        _scene.Engine.UI.SetFocus(toggle);
        _scene.Tap(Key.Space);

        Assert.Equal(2, clicks);
        Assert.False(toggle.IsOn);
    }

    /// <summary>
    /// The list opens on option 0, and the third Down has nowhere to go: 0, 1, 2, 2. Wrapping would
    /// land on 0 and fail the check for a single change to 2.
    /// </summary>
    [Fact]
    public void Dropdown_OpensOnEnter_ArrowsPickAnOption_EnterChoosesIt()
    {
        var dropdown = _scene.Add<Dropdown>(_scene.AddCanvas(), 100f, 100f, 200f, 40f);
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;
        _scene.Engine.UI.SetFocus(dropdown);

        _scene.Tap(Key.Enter);
        var openedOn = _scene.Engine.UI.HoveredOption;
        _scene.Tap(Key.Down);
        _scene.Tap(Key.Down);
        _scene.Tap(Key.Down);
        _scene.Tap(Key.Enter);

        Assert.Equal(0, openedOn);
        Assert.Equal([2], chosen);
        Assert.False(dropdown.IsExpanded);
        Assert.Same(dropdown, _scene.Engine.UI.FocusedControl);
    }

    /// <summary>
    /// The count is copied between the two Escapes, to prove that the one closing the list is used
    /// up and does not also ask to go back.
    /// </summary>
    [Fact]
    public void Escape_ClosesAnOpenListFirst_ThenAsksTheScreenToGoBack()
    {
        var dropdown = _scene.Add<Dropdown>(_scene.AddCanvas(), 100f, 100f, 200f, 40f);
        dropdown.Options.AddRange(["A", "B"]);
        var backs = 0;
        _scene.Engine.UI.BackRequested += () => backs++;
        _scene.Engine.UI.SetFocus(dropdown);
        _scene.Tap(Key.Space);

        _scene.Tap(Key.Escape);
        var afterFirst = backs;
        _scene.Tap(Key.Escape);

        Assert.Equal(0, afterFirst);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, backs);
    }

    /// <summary>
    /// The Enter that starts editing must not also submit the field: that would add an entry to the
    /// list before "hen".
    /// </summary>
    [Fact]
    public void Enter_OnAField_StartsEditingWithoutEndingIt_AndTabLeavesIt()
    {
        var canvas = _scene.AddCanvas();
        var field = _scene.Add<InputField>(canvas, 0f, 0f, 200f, 40f, "Field");
        var next = _scene.Add<Button>(canvas, 0f, 50f, 100f, 40f, "Next");
        var ended = new List<string>();
        field.EditingEnded += ended.Add;
        _scene.Engine.UI.SetFocus(field);

        _scene.Tap(Key.Enter);
        var editing = field.IsFocused;
        _scene.Type("hen");
        _scene.Tap(Key.Tab);

        Assert.True(editing);
        Assert.Equal("hen", field.Text);
        Assert.Equal(["hen"], ended);
        Assert.Same(next, _scene.Engine.UI.FocusedControl);
    }

    /// <summary>
    /// The click at y 70 falls inside the second button (50 to 90). Up then both moves the focus
    /// back and brings the ring into view.
    /// </summary>
    [Fact]
    public void PointerPress_MovesTheFocusAndHidesTheRing_UntilAKeyIsUsed()
    {
        var canvas = _scene.AddCanvas();
        var first = _scene.Add<Button>(canvas, 0f, 0f, 100f, 40f);
        var second = _scene.Add<Button>(canvas, 0f, 50f, 100f, 40f);
        _scene.Engine.UI.SetFocus(first);

        _scene.Click(50f, 70f);
        var ringAfterClick = _scene.Engine.UI.FocusRingVisible;
        var focusAfterClick = _scene.Engine.UI.FocusedControl;
        _scene.Tap(Key.Up);

        Assert.False(ringAfterClick);
        Assert.Same(second, focusAfterClick);
        Assert.Same(first, _scene.Engine.UI.FocusedControl);
        Assert.True(first.HasVisibleFocus);
        Assert.Equal(SelectionState.Highlighted, first.State);
    }

    /// <summary>
    /// Two steps right and one left leave a net single step, a twentieth of the range: 10 / 20 =
    /// 0.5 gives 5.5. With whole numbers the step itself is whole and at least 1, so 0.5 becomes 1
    /// (5 to 6) and 2.5 becomes 2 (75 to 77).
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 5f, 5.5f)]
    [InlineData(0f, 100f, true, 50f, 55f)]
    [InlineData(0f, 10f, true, 5f, 6f)]
    [InlineData(60f, 110f, true, 75f, 77f)]
    public void LeftAndRight_OnAFocusedSlider_StepItATwentiethOfTheWay_WholeNumbersByWholeSteps(float min, float max, bool whole, float start, float after)
    {
        var slider = _scene.Add<Slider>(_scene.AddCanvas(), 0f, 0f, 200f, 20f);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.SetValueWithoutNotify(start);
        _scene.Engine.UI.SetFocus(slider);

        _scene.Tap(Key.Right);
        _scene.Tap(Key.Right);
        _scene.Tap(Key.Left);

        Assert.Equal(after, slider.Value, 3);
    }

    /// <summary>
    /// The button has the focus, so Space would click it if the lock did not keep keys from the
    /// menus.
    /// </summary>
    [Fact]
    public void Keys_WhileTheCursorIsLocked_LeaveTheMenusAlone()
    {
        var button = _scene.Add<Button>(_scene.AddCanvas(), 0f, 0f, 100f, 40f);
        var clicks = 0;
        button.Clicked += () => clicks++;
        _scene.Engine.UI.SetFocus(button);
        _scene.Engine.Input.CursorLocked = true;

        _scene.Tap(Key.Space);
        _scene.Tap(Key.Tab);

        Assert.Equal(0, clicks);
    }
}
