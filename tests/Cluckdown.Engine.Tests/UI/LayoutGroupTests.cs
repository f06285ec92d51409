/*
 * Checks how layout groups place and size their children, in columns, rows, grids and groups
 * inside groups. Each test builds a panel under a canvas, adds a group and some children, calls
 * RefreshLayout and compares the children's ScreenRect with rectangles worked out by hand. The
 * theories take a setup delegate per case, applied after the children exist and before the layout
 * runs. One further test looks at text wrapping across repeated layouts, where the identity of the
 * line strings matters and not just their content.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The panel spans (100, 100) to (500, 400) and the children are 80 x 30 and 60 x 40. The bool
    /// picks a column (true) or a row. Centred column: the block is 70 high, so it starts at 100 +
    /// (300 - 70) / 2 = 215, and each child is centred by its own width, at x 260 and 270. Flexible
    /// row: 400 - 80 - 10 spacing leaves 310 for the second child.
    /// </summary>
    public static TheoryData<string, Action<LinearLayoutGroup>, bool, Rect[]> ColumnCases => new()
    {
        {
            "own sizes, upper left, padding and spacing",
            g => { g.Padding = new Insets(10f, 20f, 0f, 0f); g.Spacing = 5f; },
            true,
            [new(110f, 120f, 80f, 30f), new(110f, 155f, 60f, 40f)]
        },
        {
            "own sizes, centred block",
            g => g.ChildAlignment = TextAnchor.MiddleCenter,
            true,
            [new(260f, 215f, 80f, 30f), new(270f, 245f, 60f, 40f)]
        },
        {
            "own sizes, lower right",
            g => g.ChildAlignment = TextAnchor.LowerRight,
            true,
            [new(420f, 330f, 80f, 30f), new(440f, 360f, 60f, 40f)]
        },
        {
            "widths controlled: each fills the inner width",
            g => { g.ControlChildWidth = true; g.Padding = Insets.All(10f); },
            true,
            [new(110f, 110f, 380f, 30f), new(110f, 140f, 380f, 40f)]
        },
        {
            "heights controlled: the preferred height of the layout element wins over the own height",
            g => g.ControlChildHeight = true,
            true,
            [new(100f, 100f, 80f, 50f), new(100f, 150f, 60f, 40f)]
        },
        {
            "row, own sizes, vertically centred",
            g => { g.ChildAlignment = TextAnchor.MiddleLeft; g.Spacing = 10f; },
            false,
            [new(100f, 235f, 80f, 30f), new(190f, 230f, 60f, 40f)]
        },
        {
            "row, widths controlled with a flexible child taking the rest",
            g => { g.ControlChildWidth = true; g.ControlChildHeight = true; g.Spacing = 10f; },
            false,
            [new(100f, 100f, 80f, 300f), new(190f, 100f, 310f, 300f)]
        },
    };

    [Theory]
    [MemberData(nameof(ColumnCases))]
    public void LinearGroup_PlacesItsChildren(string name, Action<LinearLayoutGroup> setUp, bool column, Rect[] expected)
    {
        var scene = new UiScene();
        var panel = scene.Add<Image>(scene.AddCanvas(), 100f, 100f, 400f, 300f);
        // Both kinds are handled through their common base, so one setup delegate type serves
        // columns and rows.
        LinearLayoutGroup group = column ? panel.GameObject.AddComponent<VerticalLayoutGroup>() : panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        var first = scene.Add<Image>(panel, 0f, 0f, 80f, 30f, "First");
        var second = scene.Add<Image>(panel, 0f, 0f, 60f, 40f, "Second");
        var element = first.GameObject.AddComponent<LayoutElement>();
        // Differs from the own height of 30 on purpose: only the case with controlled heights may
        // show 50, the others must keep 30.
        element.PreferredHeight = 50f;
        element.FlexibleHeight = 0f;
        // Matters only where a row controls widths: the second child then takes the rest while the
        // first stays at 80. In a column with controlled widths both children fill the inner width
        // anyway.
        second.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        // A row's height is its cross axis, and its controlled case expects both children to fill
        // all 300 px, so the preferred height is taken away.
        if (!column)
            element.PreferredHeight = null;
        setUp(group);

        scene.Engine.UI.RefreshLayout();

        AssertRects(name, expected, first, second);
    }

    [Fact]
    public void LinearGroup_LeavesOutInactiveAndIgnoringChildren()
    {
        var scene = new UiScene();
        var panel = scene.Add<Image>(scene.AddCanvas(), 0f, 0f, 400f, 300f);
        panel.GameObject.AddComponent<VerticalLayoutGroup>();
        // Hidden and loose come before the placed child, so if either took up room the placed
        // child would not land at the panel's top.
        var hidden = scene.Add<Image>(panel, 0f, 0f, 50f, 50f, "Hidden");
        var loose = scene.Add<Image>(panel, 200f, 200f, 50f, 50f, "Loose");
        var placed = scene.Add<Image>(panel, 300f, 300f, 50f, 20f, "Placed");
        hidden.GameObject.SetActive(false);
        // An ignoring child stays where its own transform puts it, at (200, 200), while the placed
        // child is moved from (300, 300) to the corner.
        loose.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        scene.Engine.UI.RefreshLayout();

        AssertRects("ignoring", [new(200f, 200f, 50f, 50f), new(0f, 0f, 50f, 20f)], loose, placed);
    }

    /// <summary>
    /// The panel is 340 x 200 and the cells 100 x 50. With padding 10 and spacing 10 the inner
    /// width is 320, which three columns fill exactly: 3 * 100 + 2 * 10. The fourth cell wraps to y
    /// = 10 + 50 + 5 = 65. The centred block is 300 x 100 and starts at (20, 50); its size counts
    /// all three columns, so the lone fourth cell sits at x 20, not in the middle.
    /// </summary>
    public static TheoryData<string, Action<GridLayoutGroup>, Rect[]> GridCases => new()
    {
        {
            "as many columns as fit, padding and spacing",
            g => { g.Padding = Insets.All(10f); g.Spacing = new Vector2(10f, 5f); },
            [new(10f, 10f, 100f, 50f), new(120f, 10f, 100f, 50f), new(230f, 10f, 100f, 50f), new(10f, 65f, 100f, 50f)]
        },
        {
            "a fixed column count",
            g => g.ColumnCount = 2,
            [new(0f, 0f, 100f, 50f), new(100f, 0f, 100f, 50f), new(0f, 50f, 100f, 50f), new(100f, 50f, 100f, 50f)]
        },
        {
            "a centred block; the short last row starts at its left",
            g => { g.ColumnCount = 3; g.ChildAlignment = TextAnchor.MiddleCenter; },
            [new(20f, 50f, 100f, 50f), new(120f, 50f, 100f, 50f), new(220f, 50f, 100f, 50f), new(20f, 100f, 100f, 50f)]
        },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void Grid_PutsChildrenInCellsRowByRow(string name, Action<GridLayoutGroup> setUp, Rect[] expected)
    {
        var scene = new UiScene();
        var panel = scene.Add<Image>(scene.AddCanvas(), 0f, 0f, 340f, 200f);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 50f);
        setUp(grid);
        // Made 10 x 10, so the expected 100 x 50 can only come from the grid's cell size. Four
        // cells leave a short last row when there are three columns.
        var cells = Enumerable.Range(0, 4).Select(i => scene.Add<Image>(panel, 0f, 0f, 10f, 10f, $"Cell{i}")).ToArray();

        scene.Engine.UI.RefreshLayout();

        AssertRects(name, expected, cells);
    }

    [Fact]
    public void NestedGroups_ColumnOfWrappedTextAndRow_StackByTheirContentHeights()
    {
        var scene = new UiScene();
        var panel = scene.Add<Image>(scene.AddCanvas(), 0f, 0f, 230f, 600f);
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        // Both sizes are controlled, so the text and the row, created with zero size, get their
        // width from the panel and their height from their content.
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.Padding = Insets.All(5f);
        column.Spacing = 10f;
        // 20 px text with the estimate is 11 px a character: 20 characters a line in 220 px.
        var text = scene.Add<Text>(panel, 0f, 0f, 0f, 0f, "Text");
        text.FontSize = 20f;
        text.LineSpacing = 1.5f;
        text.WordWrap = true;
        text.Value = "aaaa bbbb cccc dddd eeee ffff gggg";
        var row = scene.Add<Image>(panel, 0f, 0f, 0f, 0f, "Row");
        var rowGroup = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Adds 4 px above and below, which makes the row 70 + 8 = 78 high and puts the tall child
        // at y = 65 + 4 = 69. The row itself starts at 5 + 50 + 10 = 65.
        rowGroup.Padding = new Insets(0f, 4f, 0f, 4f);
        var tall = scene.Add<Image>(row, 0f, 0f, 30f, 70f, "Tall");
        scene.Add<Image>(row, 0f, 0f, 30f, 20f, "Short");

        scene.Engine.UI.RefreshLayout();

        // Two lines: 20 + 30. The row: its tallest child plus padding.
        AssertRects("nested", [new(5f, 5f, 220f, 50f), new(5f, 65f, 220f, 78f), new(5f, 69f, 30f, 70f)], text, row, tall);
        Assert.Equal(["aaaa bbbb cccc dddd", "eeee ffff gggg"], text.Lines.Select(l => l.Value));
    }

    [Fact]
    public void Layout_OfAnUnchangedScreen_KeepsTheWrappedLinesItMadeBefore()
    {
        var scene = new UiScene();
        var panel = scene.Add<Image>(scene.AddCanvas(), 0f, 0f, 300f, 600f);
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = column.ControlChildHeight = true;
        var text = scene.Add<Text>(panel, 0f, 0f, 0f, 0f);
        text.WordWrap = true;
        text.Value = "A line of a list of wrapped texts that needs two lines";

        scene.Engine.UI.RefreshLayout();
        var first = text.Lines[1].Value;
        scene.Engine.UI.RefreshLayout();
        var kept = text.Lines[1].Value;
        // Narrowing the panel changes the width the text is wrapped to, so the lines kept so far
        // no longer hold.
        panel.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200f, 600f);
        scene.Engine.UI.RefreshLayout();

        // Compares references, not characters: the same string object means the text was not
        // wrapped again, and a different one after the resize means it was.
        Assert.Same(first, kept);
        Assert.NotSame(first, text.Lines[1].Value);
    }

    private static void AssertRects(string name, Rect[] expected, params Component[] components)
    {
        // Pairs by position, so components must be passed in the order of the expected rectangles,
        // and at least as many of them.
        for (var i = 0; i < expected.Length; i++)
        {
            var actual = components[i].GameObject.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(Near(expected[i], actual), $"{name}: {components[i].GameObject.Name} expected {expected[i]}, was {actual}");
        }
    }

    /// <summary>
    /// Allows a difference under 0.001 in each value, since the positions come out of float
    /// arithmetic.
    /// </summary>
    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f && MathF.Abs(a.Width - b.Width) < 1e-3f && MathF.Abs(a.Height - b.Height) < 1e-3f;
}
