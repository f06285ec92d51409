namespace Cluckdown.Engine.UI;

/// <summary>
/// A text shown on a canvas. Unlike an image it lets the pointer through unless made a raycast target.
/// The layout breaks it into <see cref="Lines"/> before each draw, measured with the UI's <see cref="ITextMeasure"/>;
/// the lines are kept until the text, its look or its rectangle change, so a still text costs no work per frame.
/// </summary>
public sealed partial class Text : Graphic
{
    private readonly List<TextLine> _lines = [];
    // Scratch for splitting; the kept lines are in _lines, so measuring may reuse it at any time.
    private readonly List<LineRange> _ranges = [];
    private ArrangeKey _arranged;
    private ArrangeKey _measuredWidth;
    private ArrangeKey _measuredHeight;
    private float _preferredWidth;
    private float _preferredHeight;

    public Text() => RaycastTarget = false;

    public string Value { get; set; } = string.Empty;

    /// <summary>Height of a line in reference pixels (1280x720 canvas units).</summary>
    public float FontSize { get; set; } = 28f;

    /// <summary>
    /// The size the text is laid out and drawn at, in reference pixels: <see cref="FontSize"/>, or larger in a window so
    /// small that it would fall below <see cref="UISystem.MinimumTextPixels"/> on screen.
    /// </summary>
    public float DrawnSize => MathF.Max(FontSize, Engine.UI.SmallestTextSize);

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>Breaks lines between words to keep them inside the rectangle's width.</summary>
    public bool WordWrap { get; set; }

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Distance from one line to the next, as a multiple of <see cref="FontSize"/>.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>The lines to draw as of the last layout, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Whether the last layout left part of the text out (see <see cref="TextOverflow"/>).</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>Height of the lines drawn, from the top of the first to the bottom of the last, in reference pixels.</summary>
    public float BlockHeight => HeightOf(_lines.Count);

    /// <summary>Lays the text out in a rectangle of that size; does nothing when nothing changed since the last time.</summary>
    internal void Arrange(float width, float height, ITextMeasure measure)
    {
        var key = KeyFor(width, height, measure);
        if (key == _arranged)
            return;
        _arranged = key;
        var value = key.Value;
        TextWrap.Split(value, WordWrap ? width : float.PositiveInfinity, DrawnSize, Bold, measure, _ranges);
        var shown = Overflow == TextOverflow.Overflow ? _ranges.Count : Math.Min(_ranges.Count, LinesThatFit(height));
        IsTruncated = shown < _ranges.Count;
        _lines.Clear();
        for (var i = 0; i < shown; i++)
        {
            var range = _ranges[i];
            var line = range.Start == 0 && range.Length == value.Length ? value : value.Substring(range.Start, range.Length);
            var lastShown = i == shown - 1;
            if (Overflow != TextOverflow.Overflow && measure.Width(line, DrawnSize, Bold) > width)
            {
                IsTruncated = true;
                line = Overflow == TextOverflow.Ellipsis ? WithEllipsis(line, width, measure) : line[..TextWrap.FittingLength(line, width, DrawnSize, Bold, measure)];
            }
            else if (lastShown && IsTruncated && Overflow == TextOverflow.Ellipsis)
            {
                line = WithEllipsis(line, width, measure);
            }

            _lines.Add(new TextLine(line, measure.Width(line, DrawnSize, Bold)));
        }
    }

    /// <summary>The width of the widest line when no line is wrapped.</summary>
    internal float PreferredWidth(ITextMeasure measure)
    {
        var key = KeyFor(float.PositiveInfinity, 0f, measure);
        if (key == _measuredWidth)
            return _preferredWidth;
        _measuredWidth = key;
        TextWrap.Split(key.Value, float.PositiveInfinity, DrawnSize, Bold, measure, _ranges);
        var widest = 0f;
        for (var i = 0; i < _ranges.Count; i++)
            widest = MathF.Max(widest, measure.Width(key.Value.AsSpan(_ranges[i].Start, _ranges[i].Length), DrawnSize, Bold));
        return _preferredWidth = widest;
    }

    /// <summary>The height of every line at <paramref name="width"/>, wrapped when <see cref="WordWrap"/> is set.</summary>
    internal float PreferredHeight(float width, ITextMeasure measure)
    {
        var key = KeyFor(width, 0f, measure);
        if (key == _measuredHeight)
            return _preferredHeight;
        _measuredHeight = key;
        TextWrap.Split(key.Value, WordWrap ? width : float.PositiveInfinity, DrawnSize, Bold, measure, _ranges);
        return _preferredHeight = HeightOf(_ranges.Count);
    }

    private float HeightOf(int lines) => lines <= 0 ? 0f : (lines - 1) * DrawnSize * LineSpacing + DrawnSize;

    private int LinesThatFit(float height)
    {
        var step = DrawnSize * LineSpacing;
        if (step <= 0f)
            return int.MaxValue;
        // One line always shows, even in a rectangle too low for it: a text that vanishes tells a player nothing.
        return Math.Max(1, (int)MathF.Floor((height - DrawnSize) / step + 1e-4f) + 1);
    }

    private string WithEllipsis(string line, float width, ITextMeasure measure)
    {
        var room = width - measure.Width(TextWrap.Ellipsis, DrawnSize, Bold);
        var fits = room <= 0f ? 0 : TextWrap.FittingLength(line, room, DrawnSize, Bold, measure);
        return string.Concat(line.AsSpan(0, fits).TrimEnd(' '), TextWrap.Ellipsis);
    }

    private ArrangeKey KeyFor(float width, float height, ITextMeasure measure) =>
        new(Value ?? string.Empty, DrawnSize, Bold, WordWrap, Overflow, LineSpacing, width, height, measure);
}
