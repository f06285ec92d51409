using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>
/// Places the children of its object instead of their own anchors, before each draw and hit test. Children take
/// part when they are active, have a <see cref="RectTransform"/> and are not marked <see cref="LayoutElement.IgnoreLayout"/>.
/// All lengths are reference pixels.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Insets Padding { get; set; }

    /// <summary>Where the children sit as a block when they need less room than the group has.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The room the children need, padding included, along one direction; a height is asked for at a width.</summary>
    internal abstract float Preferred(bool vertical, float width, ITextMeasure measure);

    /// <summary>Gives each child taking part its rectangle inside <paramref name="rect"/>.</summary>
    internal abstract void Arrange(Rect rect, ITextMeasure measure, int pass);

    /// <summary>0, 0.5 or 1: where the block goes across the free room along one direction.</summary>
    protected float AlignmentFactor(bool vertical) =>
        (vertical ? (int)ChildAlignment / 3 : (int)ChildAlignment % 3) * 0.5f;

    internal static bool TakesPart(GameObject child, out RectTransform rect)
    {
        rect = null!;
        if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } found)
            return false;
        if (child.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true })
            return false;
        rect = found;
        return true;
    }
}
