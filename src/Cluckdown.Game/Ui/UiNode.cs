using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>Plain UI objects: a child with a rectangle, and ways to place one without a layout group.</summary>
public static class UiNode
{
    /// <summary>A new object under <paramref name="parent"/> with a RectTransform of that size (reference pixels).</summary>
    public static RectTransform Create(Transform parent, string name, Vector2 size)
    {
        var gameObject = parent.GameObject.Engine.CreateObject(name, parent);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Puts the rectangle's top-left corner at <paramref name="position"/> of its parent's top left.</summary>
    public static T At<T>(this T component, Vector2 position)
        where T : Component
    {
        var rect = component as RectTransform ?? component.GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"{component.GameObject.Name} has no RectTransform to place.");
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        return component;
    }

    /// <summary>
    /// Pins the rectangle to a point of its parent: <paramref name="corner"/> runs from (0, 0), the top left, to (1, 1), the
    /// bottom right, and the rectangle's own same point goes there, moved by <paramref name="offset"/>. Pinned to an edge, it
    /// keeps its distance from that edge however the parent's size changes.
    /// </summary>
    public static T Pinned<T>(this T component, Vector2 corner, Vector2 offset)
        where T : Component
    {
        var rect = component as RectTransform ?? component.GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"{component.GameObject.Name} has no RectTransform to place.");
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = offset;
        return component;
    }

    /// <summary>Fills the parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(this RectTransform rect, float inset = 0f)
    {
        rect.Stretch();
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rect;
    }

    /// <summary>Shows <paramref name="texture"/> on the rectangle as a picture that the pointer passes through to what is below.</summary>
    public static Image Picture(this RectTransform rect, Texture? texture, bool preserveAspect = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Texture = texture;
        image.PreserveAspect = preserveAspect;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Fixes the size a layout group gives it.</summary>
    public static T Sized<T>(this T component, float? width, float? height)
        where T : Component
    {
        var element = component.GameObject.GetComponent<LayoutElement>() ?? component.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        return component;
    }

    /// <summary>Takes a share of the room a row or column has left over.</summary>
    public static T Flexible<T>(this T component, float width = 1f, float height = 0f)
        where T : Component
    {
        var element = component.GameObject.GetComponent<LayoutElement>() ?? component.GameObject.AddComponent<LayoutElement>();
        element.FlexibleWidth = width;
        element.FlexibleHeight = height;
        return component;
    }
}
