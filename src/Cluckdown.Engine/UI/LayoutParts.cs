/*
 * Gathers an object's layout components in a single walk of its list, where a lookup per kind
 * would repeat the search. The result is a snapshot: components added or destroyed afterwards do
 * not change it, and a kind that was not found is null.
 */
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>
/// The components of one object that the layout pass reads, found in one look over its components: the first live one
/// of each kind, as <see cref="GameObject.GetComponent{T}"/> would give.
/// </summary>
internal readonly struct LayoutParts
{
    private LayoutParts(RectTransform? rect, Text? text, LayoutGroup? group, ScrollRect? scroll, Canvas? canvas)
    {
        Rect = rect;
        Text = text;
        Group = group;
        Scroll = scroll;
        Canvas = canvas;
    }

    public RectTransform? Rect { get; }

    public Text? Text { get; }

    public LayoutGroup? Group { get; }

    public ScrollRect? Scroll { get; }

    public Canvas? Canvas { get; }

    /// <summary>
    /// Enabled is not looked at, so a disabled component is returned too and can hide an enabled
    /// one behind it.
    /// </summary>
    public static LayoutParts Of(GameObject gameObject)
    {
        RectTransform? rect = null;
        Text? text = null;
        LayoutGroup? group = null;
        ScrollRect? scroll = null;
        Canvas? canvas = null;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            // Type patterns also match subclasses, so a LinearLayoutGroup lands in the LayoutGroup
            // case.
            switch (component)
            {
                case RectTransform found:
                    rect ??= found;
                    break;
                case Text found:
                    // With a destroyed Text, then B, then C, the first is skipped, B is kept and C
                    // is ignored.
                    text ??= found;
                    break;
                case LayoutGroup found:
                    group ??= found;
                    break;
                case ScrollRect found:
                    scroll ??= found;
                    break;
                case Canvas found:
                    canvas ??= found;
                    break;
            }
        }

        return new LayoutParts(rect, text, group, scroll, canvas);
    }
}
