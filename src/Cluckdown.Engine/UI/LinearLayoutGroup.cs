namespace Cluckdown.Engine.UI;

/// <summary>
/// Children one after another along a direction, <see cref="Spacing"/> apart. A size the group controls is set by
/// the group: along its direction each child gets its preferred size plus its share of the room left over (by
/// <see cref="LayoutElement"/> flexible weights); across, it fills the group. A size it does not control stays the
/// child's own. Children that need more room than there is run past the end (a scroll view shows them).
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<float> _sizes = [];

    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    internal override float Preferred(bool vertical, float width, ITextMeasure measure)
    {
        var inner = MathF.Max(0f, width - Padding.Horizontal);
        // A row's height depends on the widths its children get, flexible shares included.
        var room = vertical && !IsVertical ? inner : float.PositiveInfinity;
        var count = MeasureChildren(inner, room, measure, out var total);
        if (vertical == IsVertical)
            return total + (vertical ? Padding.Vertical : Padding.Horizontal);

        // Across a row: the tallest child at the width the row gives it. Across a column: the widest child.
        var largest = 0f;
        var index = 0;
        var children = GameObject.Transform.Children;
        for (var i = 0; i < children.Count && index < count; i++)
        {
            if (!TakesPart(children[i].GameObject, out var rect))
                continue;
            var across = vertical
                ? (ControlChildHeight ? LayoutSizes.Preferred(rect.GameObject, true, _sizes[index], measure) : LayoutSizes.Own(rect, true))
                : (ControlChildWidth ? LayoutSizes.Preferred(rect.GameObject, false, 0f, measure) : LayoutSizes.Own(rect, false));
            largest = MathF.Max(largest, across);
            index++;
        }

        return largest + (vertical ? Padding.Vertical : Padding.Horizontal);
    }

    internal override void Arrange(Rect rect, ITextMeasure measure, int pass)
    {
        var inner = Padding.Shrink(rect);
        var vertical = IsVertical;
        var room = vertical ? inner.Height : inner.Width;
        var count = MeasureChildren(inner.Width, room, measure, out var total);
        var position = (vertical ? inner.Y : inner.X) + MathF.Max(0f, room - total) * AlignmentFactor(vertical);
        var acrossRoom = vertical ? inner.Width : inner.Height;
        var controlAcross = vertical ? ControlChildWidth : ControlChildHeight;
        var acrossFactor = AlignmentFactor(!vertical);

        var index = 0;
        var children = GameObject.Transform.Children;
        for (var i = 0; i < children.Count && index < count; i++)
        {
            if (!TakesPart(children[i].GameObject, out var child))
                continue;
            var along = _sizes[index++];
            var across = controlAcross ? acrossRoom : LayoutSizes.Own(child, !vertical);
            var offset = (acrossRoom - across) * acrossFactor;
            child.Drive(vertical
                ? new Rect(inner.X + offset, position, across, along)
                : new Rect(position, inner.Y + offset, along, across), pass);
            position += along + Spacing;
        }
    }

    /// <summary>
    /// Fills <see cref="_sizes"/> with each taking-part child's size along the group's direction and returns their count;
    /// <paramref name="total"/> is what they take with the spacing between them. <paramref name="innerWidth"/> is the
    /// room across a column (wrapped texts are measured at it) and <paramref name="room"/> the room along the direction.
    /// </summary>
    private int MeasureChildren(float innerWidth, float room, ITextMeasure measure, out float total)
    {
        var vertical = IsVertical;
        var controlAlong = vertical ? ControlChildHeight : ControlChildWidth;
        _sizes.Clear();
        var flexible = 0f;
        total = 0f;
        var children = GameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i].GameObject, out var child))
                continue;
            float size;
            if (!controlAlong)
                size = LayoutSizes.Own(child, vertical);
            else if (vertical)
                size = LayoutSizes.Preferred(child.GameObject, true, ControlChildWidth ? innerWidth : LayoutSizes.Own(child, false), measure);
            else
                size = LayoutSizes.Preferred(child.GameObject, false, 0f, measure);
            if (controlAlong)
                flexible += LayoutSizes.Flexible(child.GameObject, vertical);
            _sizes.Add(size);
            total += size;
        }

        var count = _sizes.Count;
        if (count > 1)
            total += Spacing * (count - 1);
        var spare = room - total;
        if (flexible > 0f && spare > 0f && float.IsFinite(spare))
        {
            ShareOut(spare, flexible, vertical);
            total = room;
        }

        return count;
    }

    private void ShareOut(float spare, float flexible, bool vertical)
    {
        var index = 0;
        var children = GameObject.Transform.Children;
        for (var i = 0; i < children.Count && index < _sizes.Count; i++)
        {
            if (!TakesPart(children[i].GameObject, out var child))
                continue;
            _sizes[index] += spare * LayoutSizes.Flexible(child.GameObject, vertical) / flexible;
            index++;
        }
    }
}
