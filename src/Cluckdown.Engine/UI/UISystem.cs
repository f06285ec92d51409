using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>
/// Canvases, their layout, pointer events and timed UI fades. The engine runs the pointer step right after each
/// frame's input snapshot and advances fades after the late steps; the painter reads <see cref="Elements"/>.
/// </summary>
public sealed partial class UISystem
{
    private static readonly Comparison<Canvas> DrawOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.Id.CompareTo(b.GameObject.Id);

    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly List<UIElement> _elements = [];
    private readonly List<Graphic> _fading = [];
    private int _layoutPass;

    internal UISystem(GameEngine engine) => _engine = engine;

    /// <summary>Window pixels per reference pixel at the last layout; see <see cref="Canvas"/> for the rule.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>
    /// The fewest window pixels a line of text may be tall: in a small window, where the canvas's scale would draw a text
    /// smaller, the text is laid out larger instead (wrapping, or cut where it does not wrap). 0 for no floor.
    /// </summary>
    public float MinimumTextPixels { get; set; }

    /// <summary>The smallest text size, in reference pixels, that <see cref="MinimumTextPixels"/> allows at the last layout's scale.</summary>
    public float SmallestTextSize => Scale > 0f ? MinimumTextPixels / Scale : 0f;

    /// <summary>Enabled canvases in draw order, as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// Measures text for wrapping and layout, in reference pixels. The desktop painter installs its font's; until then,
    /// and headless, an estimate stands in (<see cref="EstimatedTextMeasure"/>).
    /// </summary>
    public ITextMeasure TextMeasure { get; set; } = EstimatedTextMeasure.Instance;

    /// <summary>Every active object of every enabled canvas in draw order (parents before children), as of the last layout.</summary>
    public IReadOnlyList<UIElement> Elements => _elements;

    /// <summary>
    /// Lays out every canvas for the present window size. The pointer step does this each frame; a painter calls it
    /// before drawing so that what it draws includes this frame's changes.
    /// </summary>
    public void RefreshLayout()
    {
        var width = _engine.Screen.Width;
        var height = _engine.Screen.Height;
        Scale = Canvas.ScaleFor(width, height);
        var root = Canvas.ReferenceRectFor(width, height);
        _canvases.Sort(DrawOrder);
        _elements.Clear();
        _layoutPass++;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i].GameObject;
            LayOut(canvas, LayoutParts.Of(canvas), root, _canvases[i], Rect.Everything);
        }
        LayOutOpenList();
    }

    /// <summary>The element laid out for <paramref name="gameObject"/> in the last layout, if it was on a canvas.</summary>
    public bool TryGetElement(GameObject gameObject, out UIElement element)
    {
        for (var i = 0; i < _elements.Count; i++)
        {
            if (_elements[i].GameObject == gameObject)
            {
                element = _elements[i];
                return true;
            }
        }

        element = default;
        return false;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void TrackFade(Graphic graphic)
    {
        if (!_fading.Contains(graphic))
            _fading.Add(graphic);
    }

    /// <summary>Advances cross-fades; runs after the late steps.</summary>
    internal void Update()
    {
        var time = _engine.Time;
        for (var i = _fading.Count - 1; i >= 0; i--)
        {
            var graphic = _fading[i];
            if (graphic.IsDestroyed || !graphic.AdvanceFade(time.DeltaTime, time.UnscaledDeltaTime))
                _fading.RemoveAt(i);
        }
    }

    /// <summary>Lays out <paramref name="gameObject"/> at <paramref name="rect"/> (reference pixels), then its children inside it.</summary>
    private void LayOut(GameObject gameObject, in LayoutParts parts, Rect rect, Canvas canvas, Rect clip)
    {
        var screenRect = rect.Scaled(Scale);
        if (parts.Rect is { } rectTransform)
            rectTransform.ScreenRect = screenRect;
        _elements.Add(new UIElement(gameObject, canvas, screenRect, clip));
        if (parts.Text is { Enabled: true } text)
            text.Arrange(rect.Width, rect.Height, TextMeasure);
        if (parts.Group is { Enabled: true } group)
            group.Arrange(rect, TextMeasure, _layoutPass);
        var childClip = clip;
        if (parts.Scroll is { Enabled: true } scroll)
        {
            scroll.ArrangeContent(rect, Scale, TextMeasure, _layoutPass);
            childClip = clip.Intersect(screenRect);
        }

        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // What is hidden is passed over whole, at the cost of this one test, however much lies below it.
            if (!child.ActiveSelf || child.IsDestroyed)
                continue;
            var childParts = LayoutParts.Of(child);
            // A nested canvas is laid out and drawn on its own, in its own sort order.
            if (childParts.Canvas is { Enabled: true })
                continue;
            var childRect = childParts.Rect is not { } placed ? rect
                : placed.IsDriven(_layoutPass) ? placed.DrivenRect
                : placed.ComputeRect(rect);
            LayOut(child, childParts, childRect, canvas, childClip);
        }
    }
}
