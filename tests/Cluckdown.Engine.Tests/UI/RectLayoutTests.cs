/*
 * Checks the arithmetic that turns anchors, pivots and sizes into rectangles, and the layout pass
 * that applies it to a tree of objects. The first tests call ComputeRect and the static Canvas
 * functions directly with numbers. The later ones build a UiScene, run a step or RefreshLayout,
 * and read ScreenRect or the engine's list of elements. Canvas children are laid out in reference
 * units and then scaled, so the expected screen values are the reference values times the scale.
 */
using System.Numerics;
using Cluckdown.Engine.UI;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Off the origin and not square, so a forgotten parent offset or swapped axes would change the
    /// results.
    /// </summary>
    private static readonly Rect Parent = new(100f, 50f, 400f, 200f);

    /// <summary>
    /// The size is the anchor span times the parent size, plus sizeDelta; the pivot point of the
    /// rectangle then sits at the anchor plus the position. Bottom-right: x = 100 + 400 - 10 - 50 =
    /// 440 and y = 50 + 200 - 10 - 30 = 210. Stretched: 400 - 20 = 380 wide, centred, so it starts
    /// at 110. Y grows downwards, so a position of -5 moves the rectangle up.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected
        { "centred point", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(40f, 20f), new Rect(280f, 140f, 40f, 20f) },
        { "offset from centre", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10f, -5f), new(40f, 20f), new Rect(290f, 135f, 40f, 20f) },
        { "bottom-right corner, pivot at its own corner", Vector2.One, Vector2.One, Vector2.One, new(-10f, -10f), new(50f, 30f), new Rect(440f, 210f, 50f, 30f) },
        { "top-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(5f, 6f), new(50f, 30f), new Rect(105f, 56f, 50f, 30f) },
        { "stretched with a 10 px inset", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20f, -20f), new Rect(110f, 60f, 380f, 180f) },
        { "band along the top, 40 high", Vector2.Zero, new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(0f, 40f), new Rect(100f, 50f, 400f, 40f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ComputeRect_PlacesByAnchorsPivotAndSize(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var engine = TestEngines.Create();
        var rect = engine.CreateObject(name).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;

        AssertRect(expected, rect.ComputeRect(Parent));
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the reference rectangle is
    /// the window divided by it. For 2560 x 1080 that is min(2, 1.5) = 1.5, giving 1706.67 x 720:
    /// the longer side gains room and nothing is stretched. An empty window gets scale 1 and an
    /// empty rectangle, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(640, 360, 0.5f, 1280f, 720f)]
    [InlineData(2560, 1080, 1.5f, 1706.6666f, 720f)]
    [InlineData(1024, 768, 0.8f, 1280f, 960f)]
    [InlineData(0, 0, 1f, 0f, 0f)]
    public void Canvas_ScalesUniformlyAndCoversTheWindow(int width, int height, float scale, float referenceWidth, float referenceHeight)
    {
        Assert.Equal(scale, Canvas.ScaleFor(width, height), 4);
        AssertRect(new Rect(0f, 0f, referenceWidth, referenceHeight), Canvas.ReferenceRectFor(width, height));
    }

    /// <summary>
    /// At 2560 x 1080 the scale of 1.5 makes the image 300 x 150 and its margin 15, so x = 2560 -
    /// 15 - 300 = 2245 and y = 1080 - 15 - 150 = 915.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1070f, 610f, 200f, 100f)]
    [InlineData(2560, 1080, 2245f, 915f, 300f, 150f)]
    public void Layout_AnchoredToCorner_FollowsTheWindowEdgeAtEverySize(int width, int height, float x, float y, float w, float h)
    {
        var scene = new UiScene(width, height);
        var canvas = scene.AddCanvas();
        var corner = scene.Add<Image>(canvas, 0f, 0f, 200f, 100f);
        var rect = corner.GetComponent<RectTransform>()!;
        // Anchor and pivot in the same corner make the position a plain margin from that corner,
        // whatever the window size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-10f, -10f);

        scene.Step();

        AssertRect(new Rect(x, y, w, h), rect.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Layout_StretchedPanel_CoversTheWindowAndPlacesChildrenInside(int width, int height)
    {
        var scene = new UiScene(width, height);
        var canvas = scene.AddCanvas();
        var panel = scene.Add<Image>(canvas, 0f, 0f, 0f, 0f);
        // Replaces the zero size with a full stretch. At 2560 x 1080 the reference area is wider
        // than 1280, so covering the window depends on using the real reference rectangle.
        panel.GetComponent<RectTransform>()!.Stretch();
        var child = scene.Add<Image>(panel, 20f, 30f, 100f, 40f);

        scene.Step();

        var scale = Canvas.ScaleFor(width, height);
        AssertRect(new Rect(0f, 0f, width, height), panel.GetComponent<RectTransform>()!.ScreenRect);
        AssertRect(new Rect(20f * scale, 30f * scale, 100f * scale, 40f * scale), child.GetComponent<RectTransform>()!.ScreenRect);
    }

    [Fact]
    public void Layout_ObjectWithoutRectTransform_FillsItsParent()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var panel = scene.Add<Image>(canvas, 100f, 100f, 300f, 200f);
        // Has no RectTransform, so its rectangle has to be read from the layout's element and not
        // from a component. It takes on its parent's rectangle, and its child is offset from
        // there.
        var group = scene.Engine.CreateObject("Group", panel.Transform);
        var inner = scene.Add<Image>(group, 10f, 10f, 50f, 50f);

        scene.Engine.UI.RefreshLayout();

        Assert.True(scene.Engine.UI.TryGetElement(group, out var element));
        AssertRect(new Rect(100f, 100f, 300f, 200f), element.Rect);
        AssertRect(new Rect(110f, 110f, 50f, 50f), inner.GetComponent<RectTransform>()!.ScreenRect);
    }

    [Fact]
    public void Layout_ListsActiveObjectsInDrawOrder_SortOrderFirstThenCreation()
    {
        var scene = new UiScene();
        // Made first but sorted last by its order of 5; the other canvases share the default order
        // and so keep the order they were made in.
        var top = scene.AddCanvas("Top", sortOrder: 5);
        var first = scene.AddCanvas("First");
        var second = scene.AddCanvas("Second");
        var a = scene.Add<Image>(first, 0f, 0f, 10f, 10f, "A");
        var hidden = scene.Add<Image>(a, 0f, 0f, 10f, 10f, "Hidden");
        scene.Add<Image>(hidden, 0f, 0f, 10f, 10f, "UnderHidden");
        scene.Add<Image>(a, 0f, 0f, 10f, 10f, "AChild");
        scene.Add<Image>(second, 0f, 0f, 10f, 10f, "B");
        scene.Add<Image>(top, 0f, 0f, 10f, 10f, "T");
        var off = scene.AddCanvas("Off");
        // Deactivating one object also drops its child from the list, while its sibling AChild
        // stays. The inactive canvas is missing from Canvases as well as from Elements.
        hidden.GameObject.SetActive(false);
        off.GameObject.SetActive(false);

        scene.Engine.UI.RefreshLayout();

        Assert.Equal(["First", "Second", "Top"], scene.Engine.UI.Canvases.Select(c => c.GameObject.Name));
        // Each object comes before its children, and a whole subtree before the next sibling or
        // canvas, so later entries are drawn over earlier ones.
        Assert.Equal(
            ["First", "A", "AChild", "Second", "B", "Top", "T"],
            scene.Engine.UI.Elements.Select(e => e.GameObject.Name));
    }

    /// <summary>
    /// Compares to three decimals, because scaled values such as 1706.6666 are not exact in float.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
