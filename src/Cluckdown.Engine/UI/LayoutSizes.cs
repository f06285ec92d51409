using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>How big an object in a layout group wants to be, in reference pixels.</summary>
internal static class LayoutSizes
{
    /// <summary>
    /// The preferred width, or the preferred height at <paramref name="width"/> (wrapped text grows taller as it narrows):
    /// a <see cref="LayoutElement"/>'s size when it gives one, else its group's content, else its text, else its own size.
    /// Never below the element's minimum.
    /// </summary>
    public static float Preferred(GameObject gameObject, bool vertical, float width, ITextMeasure measure)
    {
        var element = gameObject.GetComponent<LayoutElement>() is { Enabled: true } e ? e : null;
        var size = (vertical ? element?.PreferredHeight : element?.PreferredWidth) ?? Content(gameObject, vertical, width, measure);
        var min = (vertical ? element?.MinHeight : element?.MinWidth) ?? 0f;
        return MathF.Max(size, min);
    }

    public static float Flexible(GameObject gameObject, bool vertical) =>
        gameObject.GetComponent<LayoutElement>() is { Enabled: true } element
            ? MathF.Max(0f, vertical ? element.FlexibleHeight : element.FlexibleWidth)
            : 0f;

    /// <summary>The object's own size from its RectTransform, which a group keeps when it does not control that size.</summary>
    public static float Own(RectTransform rect, bool vertical) => MathF.Max(0f, vertical ? rect.SizeDelta.Y : rect.SizeDelta.X);

    private static float Content(GameObject gameObject, bool vertical, float width, ITextMeasure measure)
    {
        if (gameObject.GetComponent<LayoutGroup>() is { Enabled: true } group)
            return group.Preferred(vertical, width, measure);
        if (gameObject.GetComponent<Text>() is { Enabled: true } text)
            return vertical ? text.PreferredHeight(width, measure) : text.PreferredWidth(measure);
        return gameObject.GetComponent<RectTransform>() is { } rect ? Own(rect, vertical) : 0f;
    }
}
