/*
 * Drives a ScrollRect through a headless scene and checks where its scroll position ends up and
 * which rows are clicked. The constructor builds the view, its content column and ten rows, and
 * runs one frame so that they are laid out before a test begins. Each test then sets the position
 * or scripts pointer, wheel or key input, steps frames, and reads ScrollPosition.Y and the row
 * numbers gathered in _clicks. Scene y runs downwards, so a row's place on screen is its place in
 * the content plus 100 minus the scroll.
 */
using System.Numerics;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

/// <summary>A 200x100 view at (100, 100) onto a column of ten 40 px rows (400 px of content: 300 px to scroll).</summary>
public class ScrollRectTests
{
    private readonly UiScene _scene = new();
    private readonly ScrollRect _scroll;
    private readonly Button[] _rows;
    private readonly List<int> _clicks = [];

    public ScrollRectTests()
    {
        var canvas = _scene.AddCanvas();
        var view = _scene.Add<Image>(canvas, 100f, 100f, 200f, 100f, "View");
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        var column = _scene.Add<VerticalLayoutGroup>(view, 0f, 0f, 0f, 0f, "Content");
        var content = column.GetComponent<RectTransform>()!;
        _scroll.Content = content;
        column.ControlChildWidth = column.ControlChildHeight = true;
        _rows = new Button[10];
        for (var i = 0; i < _rows.Length; i++)
        {
            var row = _scene.Add<Button>(content, 0f, 0f, 0f, 40f, $"Row{i}");
            // The handlers run after the loop, and a for loop has one shared i, so without this
            // copy each row would report 10.
            var index = i;
            row.Clicked += () => _clicks.Add(index);
            _rows[i] = row;
        }

        _scene.Step();
    }

    [Theory]
    [InlineData(-50f, 0f)]
    [InlineData(120f, 120f)]
    [InlineData(1000f, 300f)]
    public void ScrollPosition_IsKeptWithinTheContent(float asked, float kept)
    {
        // The allowed range is 0 to 400 - 100 = 300, so -50 becomes 0 and 1000 becomes 300.
        _scroll.ScrollPosition = new Vector2(0f, asked);
        _scene.Step();

        Assert.Equal(kept, _scroll.ScrollPosition.Y, 3);
        // Row 2 starts 80 px down the content, so at scroll 120 its top is at 100 + 80 - 120 = 60,
        // above the view.
        Assert.Equal(100f + 40f * 2 - kept, _rows[2].GetComponent<RectTransform>()!.ScreenRect.Y, 3);
    }

    [Fact]
    public void Content_ThatShrinks_PullsTheScrollBackWithinIt()
    {
        _scroll.ScrollPosition = new Vector2(0f, 300f);
        _scene.Step();
        // Five rows stay active, 200 px in all, which leaves 200 - 100 = 100 px to scroll; the old
        // 300 is out of range.
        for (var i = 5; i < _rows.Length; i++)
            _rows[i].GameObject.SetActive(false);
        _scene.Step();

        Assert.Equal(100f, _scroll.ScrollPosition.Y, 3);
    }

    [Fact]
    public void Wheel_OverTheView_ScrollsByItsStep_AndElsewhereDoesNothing()
    {
        _scene.Input.Position = new Vector2(150f, 150f);
        _scene.Input.WheelNext(-2f);
        _scene.Step();
        _scene.Step();
        var inside = _scroll.ScrollPosition.Y;
        // x 600 is right of the view, which ends at 300, so the second turn must leave the
        // position as it was.
        _scene.Input.Position = new Vector2(600f, 150f);
        _scene.Input.WheelNext(-2f);
        _scene.Step(2);

        Assert.Equal(2f * _scroll.WheelStep, inside, 3);
        Assert.Equal(inside, _scroll.ScrollPosition.Y, 3);
    }

    [Fact]
    public void Click_OnARowScrolledOutOfTheView_ReachesNothing()
    {
        // Row 3 lies at y 220..260, below the view; row 0 at 100..140 inside it.
        _scene.Click(150f, 230f);
        _scene.Click(150f, 110f);

        Assert.Equal([0], _clicks);
        // With no scroll, y 250 is on row 3 but 50 px below the view's bottom edge, so a direct
        // click must be clipped too.
        Assert.Null(_scene.Engine.UI.ClickAt(new Vector2(150f, 250f)));
    }

    [Fact]
    public void Drag_OnTheContent_ScrollsItAndTheRowItBeganOnIsNotClicked()
    {
        // The press lands on row 2 (180..220). The scroll covers the whole way from the press, 190
        // - 120 = 70, so the movement that starts the drag is not lost.
        _scene.Press(150f, 190f);
        _scene.MoveTo(150f, 170f);
        _scene.MoveTo(150f, 120f);
        _scene.Release(150f, 120f);

        Assert.Equal(70f, _scroll.ScrollPosition.Y, 3);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Press_ThatMovesLessThanTheThreshold_StillClicks()
    {
        _scene.Press(150f, 110f);
        // Four pixels are too few to start a drag, so row 0 gets its click and the content stays
        // put.
        _scene.MoveTo(150f, 114f);
        _scene.Release(150f, 114f);

        Assert.Equal([0], _clicks);
        Assert.Equal(0f, _scroll.ScrollPosition.Y, 3);
    }

    [Fact]
    public void ScrollBar_DraggedToTheBottom_ShowsTheEnd()
    {
        Assert.True(_scroll.HasVerticalBar);
        var thumb = _scroll.VerticalThumb;
        // The thumb shows a quarter of the content: 25 of the track's 100 px.
        Assert.Equal(25f, thumb.Height, 3);

        _scene.Press(thumb.Center.X, thumb.Center.Y);
        // The thumb has only 100 - 25 = 75 px of travel, so a pull of 200 px runs past the end and
        // must stop at 300.
        _scene.MoveTo(thumb.Center.X, thumb.Center.Y + 200f);
        _scene.Release(thumb.Center.X, thumb.Center.Y + 200f);

        Assert.Equal(300f, _scroll.ScrollPosition.Y, 3);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Tab_ToARowOutOfView_ScrollsItIntoView()
    {
        // The first Tab focuses row 0, so the fourth reaches row 3.
        for (var i = 0; i < 4; i++)
            _scene.Tap(Cluckdown.Engine.Input.Key.Tab);

        Assert.Same(_rows[3], _scene.Engine.UI.FocusedControl);
        // Row 3 spans 120..160 of the content; the view shows 100 px, so it scrolls to 60.
        Assert.Equal(60f, _scroll.ScrollPosition.Y, 3);
    }
}
