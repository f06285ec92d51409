/*
 * Drives toggles, sliders, drop-downs and input fields through simulated pointer and keyboard
 * input, and checks their values, their notifications and the state of the UI system. Each test
 * builds a UiScene, adds controls to a canvas with x, y, width and height, and clicks or types at
 * fixed positions. The expected numbers follow from those rectangles, so moving a control means
 * moving the clicks with it. Handlers add what they receive to a list, which catches missing and
 * repeated notifications as well as wrong values.
 */
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Toggle_Click_FlipsAndNotifiesOncePerClick()
    {
        var scene = new UiScene();
        var toggle = scene.Add<Toggle>(scene.AddCanvas(), 100f, 100f, 200f, 40f);
        var seen = new List<bool>();
        toggle.ValueChanged += seen.Add;

        scene.Click(120f, 120f);
        scene.Click(120f, 120f);

        // The toggle starts switched on, so the first click reports false and the second brings
        // true back.
        Assert.Equal([false, true], seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Toggle_NonInteractable_IgnoresClicks()
    {
        var scene = new UiScene();
        var toggle = scene.Add<Toggle>(scene.AddCanvas(), 100f, 100f, 200f, 40f);
        toggle.Interactable = false;

        scene.Click(120f, 120f);

        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// Each entry creates a control, writes values that amount to one real change and returns a
    /// function that reads the count. Writing the starting value must stay silent, and so must
    /// repeating a value. For the clamped slider, 2 becomes 1 and counts as the change, while 1 and
    /// 5 then leave it at 1. The drop-down has two options, so after the move to 1 the write of 7
    /// brings no further notice.
    /// </summary>
    public static TheoryData<string, Func<UiScene, Func<int>>> SameValueWrites => new()
    {
        { "toggle", s => { var t = s.Add<Toggle>(s.AddCanvas(), 0, 0, 1, 1); var n = 0; t.ValueChanged += _ => n++; t.IsOn = true; t.IsOn = false; t.IsOn = false; return () => n; } },
        { "slider", s => { var t = s.Add<Slider>(s.AddCanvas(), 0, 0, 1, 1); var n = 0; t.ValueChanged += _ => n++; t.Value = 0f; t.Value = 0.5f; t.Value = 0.5f; return () => n; } },
        { "slider clamped", s => { var t = s.Add<Slider>(s.AddCanvas(), 0, 0, 1, 1); var n = 0; t.ValueChanged += _ => n++; t.Value = 2f; t.Value = 1f; t.Value = 5f; return () => n; } },
        { "drop-down", s => { var t = s.Add<Dropdown>(s.AddCanvas(), 0, 0, 1, 1); t.Options.AddRange(["a", "b"]); var n = 0; t.ValueChanged += _ => n++; t.Value = 0; t.Value = 1; t.Value = 1; t.Value = 7; return () => n; } },
        { "input field", s => { var t = s.Add<InputField>(s.AddCanvas(), 0, 0, 1, 1); var n = 0; t.ValueChanged += _ => n++; t.Text = ""; t.Text = "x"; t.Text = "x"; return () => n; } },
    };

    [Theory]
    [MemberData(nameof(SameValueWrites))]
    public void SettingAValue_NotifiesOnlyWhenItChanges(string control, Func<UiScene, Func<int>> writeTwiceAndCount)
    {
        var count = writeTwiceAndCount(new UiScene());

        Assert.True(count() == 1, $"{control} notified {count()} times for one change");
    }

    /// <summary>
    /// The value is min + (x - 100) / 200 * (max - min), as the slider starts at 100 and is 200
    /// wide. With x = 299 on a range of 1 to 5 that gives 1 + 0.995 * 4 = 4.98. Whole numbers round
    /// to the nearest: 168 gives 3.4 and so 3, 172 gives 3.6 and so 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 150f, 0.25f)]
    [InlineData(0f, 10f, true, 168f, 3f)]
    [InlineData(0f, 10f, true, 172f, 4f)]
    [InlineData(1f, 5f, false, 299f, 4.98f)]
    [InlineData(1f, 5f, false, 100f, 1f)]
    [InlineData(-2f, 2f, false, 200f, 0f)]
    public void Slider_Press_SetsTheValueFromThePointerX(float min, float max, bool whole, float x, float expected)
    {
        var scene = new UiScene();
        var slider = scene.Add<Slider>(scene.AddCanvas(), 100f, 100f, 200f, 20f);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // No case expects the maximum, so the starting value cannot pass for a result of the
        // press.
        slider.SetValueWithoutNotify(max);

        scene.Press(x, 110f);

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Slider_Drag_FollowsThePointerBeyondItsRectAndStopsOnRelease()
    {
        var scene = new UiScene();
        var slider = scene.Add<Slider>(scene.AddCanvas(), 100f, 100f, 200f, 20f);
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;

        scene.Press(150f, 110f);
        // The pointer is now far below the slider, but the drag goes on and only x counts: (250 -
        // 100) / 200 is 75 percent.
        scene.MoveTo(250f, 300f);
        scene.MoveTo(500f, 300f);
        scene.Release(500f, 300f);
        scene.MoveTo(100f, 110f);

        // At x = 500 the value stops at the maximum of 100. Neither the release at the same spot
        // nor the move after it adds an entry.
        Assert.Equal([25f, 75f, 100f], seen);
    }

    [Fact]
    public void Dropdown_ClickOpensChoosingSetsValueAndCloses()
    {
        var scene = new UiScene();
        var dropdown = scene.Add<Dropdown>(scene.AddCanvas(), 100f, 100f, 200f, 30f);
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        var seen = new List<int>();
        dropdown.ValueChanged += seen.Add;

        scene.Click(150f, 115f);
        Assert.True(dropdown.IsExpanded);
        // The list opens right under the control, at 100 + 30 = 130, with three rows as high as
        // the control itself. Option 2 therefore begins at 130 + 2 * 30 = 190, and the pointer at
        // y = 200 lies on it.
        Assert.Equal(new Rect(100f, 130f, 200f, 90f), scene.Engine.UI.DropdownListRect);
        Assert.Equal(new Rect(100f, 190f, 200f, 30f), scene.Engine.UI.GetOptionRect(2));
        scene.MoveTo(150f, 200f);
        Assert.Equal(2, scene.Engine.UI.HoveredOption);
        scene.Click(150f, 200f);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("High", dropdown.SelectedText);
        Assert.Equal([2], seen);
    }

    [Fact]
    public void Dropdown_ClickOutside_ClosesWithoutClickingWhatIsThere()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var dropdown = scene.Add<Dropdown>(canvas, 100f, 100f, 200f, 30f);
        dropdown.Options.AddRange(["Low", "High"]);
        var button = scene.Add<Button>(canvas, 400f, 100f, 100f, 30f);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var changes = 0;
        dropdown.ValueChanged += _ => changes++;

        scene.Click(150f, 115f);
        // This click lies on the button, but the open list uses it up for closing.
        scene.Click(450f, 115f);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Equal(0, changes);
        // With the list closed, the same click reaches the button, which proves that the position
        // was right before.
        scene.Click(450f, 115f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dropdown_ClickOnItselfWhileOpen_Closes()
    {
        var scene = new UiScene();
        var dropdown = scene.Add<Dropdown>(scene.AddCanvas(), 100f, 100f, 200f, 30f);
        dropdown.Options.AddRange(["Low", "High"]);

        scene.Click(150f, 115f);
        scene.Click(150f, 115f);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void Dropdown_OpenListCoversControlsUnderIt()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var dropdown = scene.Add<Dropdown>(canvas, 100f, 100f, 200f, 30f);
        dropdown.Options.AddRange(["Low", "High"]);
        // Lies exactly where the second option will appear: the list covers y from 130 to 190, and
        // its second row begins at 160.
        var beneath = scene.Add<Button>(canvas, 100f, 160f, 200f, 30f);
        var clicks = 0;
        beneath.Clicked += () => clicks++;

        scene.Click(150f, 115f);
        scene.Click(150f, 165f);

        Assert.Equal(0, clicks);
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void Dropdown_NearTheBottomEdge_OpensAbove()
    {
        var scene = new UiScene();
        var dropdown = scene.Add<Dropdown>(scene.AddCanvas(), 100f, 650f, 200f, 30f);
        dropdown.Options.AddRange(["a", "b", "c"]);

        scene.Click(150f, 665f);

        // Opened downwards, the list would reach from 680 to 770. Above the control it begins at
        // 650 - 90 = 560 and ends at the control's top edge.
        Assert.Equal(new Rect(100f, 560f, 200f, 90f), scene.Engine.UI.DropdownListRect);
    }

    [Fact]
    public void InputField_ClickFocusesThenTypingAndBackspaceEdit()
    {
        var scene = new UiScene();
        var field = scene.Add<InputField>(scene.AddCanvas(), 100f, 100f, 300f, 40f);
        var seen = new List<string>();
        field.ValueChanged += seen.Add;

        // Nothing has the focus yet, so this text must leave no trace in the field or in the list.
        scene.Type("ignored");
        scene.Click(150f, 120f);
        Assert.True(field.IsFocused);
        Assert.Same(field, scene.Engine.UI.FocusedField);
        scene.Type("ab");
        scene.Tap(Key.Backspace);
        scene.Type("c");

        Assert.Equal("ac", field.Text);
        // Typing "ab" in one go still gives one notification for each character, and the deletion
        // gives one of its own.
        Assert.Equal(["a", "ab", "a", "ac"], seen);
    }

    [Fact]
    public void InputField_HeldBackspace_DeletesOnceForThePressAndOnceForEachRepeat()
    {
        var scene = new UiScene();
        var field = scene.Add<InputField>(scene.AddCanvas(), 100f, 100f, 300f, 40f);
        scene.Click(150f, 120f);
        scene.Type("abcde");

        scene.HoldWithRepeats(Key.Backspace, 3);

        // Five characters less one for the press and three for the repeats leave one.
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void InputField_EnterOrAClickElsewhere_EndsEditing()
    {
        var scene = new UiScene();
        var field = scene.Add<InputField>(scene.AddCanvas(), 100f, 100f, 300f, 40f);
        var ended = new List<string>();
        field.EditingEnded += ended.Add;

        scene.Click(150f, 120f);
        scene.Type("7");
        scene.Tap(Key.Enter);
        Assert.Null(scene.Engine.UI.FocusedField);
        // Enter has ended the editing, so this character is lost.
        scene.Type("8");
        scene.Click(150f, 120f);
        scene.Click(600f, 500f);
        scene.Type("9");

        Assert.Null(scene.Engine.UI.FocusedField);
        Assert.Equal("7", field.Text);
        // The second entry comes from the click on empty space. Editing ends with a notification
        // even when the text has not changed since the field was entered.
        Assert.Equal(["7", "7"], ended);
    }

    [Fact]
    public void InputField_WhileTheConsoleCapturesTheKeyboard_TakesNoTyping()
    {
        var scene = new UiScene();
        var field = scene.Add<InputField>(scene.AddCanvas(), 100f, 100f, 300f, 40f);
        field.SetTextWithoutNotify("x");
        scene.Click(150f, 120f);
        // Set after the click, so the field already has the focus. Capturing holds back characters
        // and Backspace but does not take the focus away.
        scene.Engine.Input.KeyboardCaptured = true;

        scene.Type("abc");
        scene.Tap(Key.Backspace);

        Assert.Equal("x", field.Text);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void InputField_Deactivated_LosesFocus()
    {
        var scene = new UiScene();
        var field = scene.Add<InputField>(scene.AddCanvas(), 100f, 100f, 300f, 40f);
        scene.Click(150f, 120f);

        field.GameObject.SetActive(false);
        // Typed after the deactivation, to show that an inactive field receives nothing.
        scene.Type("a");

        Assert.Null(scene.Engine.UI.FocusedField);
        Assert.Equal("", field.Text);
    }
}
