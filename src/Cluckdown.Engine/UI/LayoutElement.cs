using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>
/// Tells the layout group of its parent how big this object wants to be. Unset sizes fall back to what the
/// object holds (a layout group's content, a text's lines, else its own <see cref="RectTransform.SizeDelta"/>).
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>When set, the parent's group leaves this object where its own RectTransform puts it.</summary>
    public bool IgnoreLayout { get; set; }

    public float? MinWidth { get; set; }

    public float? MinHeight { get; set; }

    public float? PreferredWidth { get; set; }

    public float? PreferredHeight { get; set; }

    /// <summary>Share of the room left over along a group's direction, against the other children's shares; 0 takes none.</summary>
    public float FlexibleWidth { get; set; }

    public float FlexibleHeight { get; set; }
}
