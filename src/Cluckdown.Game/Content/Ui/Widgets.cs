using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Content.Ui;

/// <summary>
/// Makes canvas objects in one line each. Positions are reference pixels from the parent's top-left corner unless an
/// anchor says otherwise: the anchor is also the pivot, so (0.5, 0.5) centres the object on the parent's centre plus
/// the position. Build inside <see cref="GameEngine.BeginBuild"/> so everything wakes together.
/// </summary>
public static class Widgets
{
    public static readonly Vector2 TopLeft = Vector2.Zero;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Canvas Canvas(GameEngine engine, string name, int sortOrder, Transform? parent = null)
    {
        var canvas = engine.CreateObject(name, parent).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty object at a rectangle, for grouping.</summary>
    public static GameObject Group(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var gameObject = parent.GameObject.Engine.CreateObject(name, parent);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor ?? TopLeft;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return gameObject;
    }

    /// <summary>An image that fills its parent; it stops the pointer, so it hides everything under it from clicks.</summary>
    public static Image Fill(Transform parent, string name, Color color)
    {
        var gameObject = parent.GameObject.Engine.CreateObject(name, parent);
        gameObject.AddComponent<RectTransform>().Stretch();
        var image = gameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A filled box; a corner radius of half the shorter side makes a circle.</summary>
    public static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f, Vector2? anchor = null)
    {
        var image = Group(parent, name, position, size, anchor).AddComponent<Image>();
        image.Color = color;
        if (cornerRadius > 0f)
        {
            image.Shape = ImageShape.RoundedRectangle;
            image.CornerRadius = cornerRadius;
        }

        // Decoration only: the pointer goes through to what it sits on.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(
        Transform parent, string name, Vector2 position, Vector2 size, string value, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Vector2? anchor = null)
    {
        var text = Group(parent, name, position, size, anchor).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A button of one colour with a centred caption; <paramref name="clicked"/> runs on each usable click.</summary>
    public static Button Button(
        Transform parent, string name, Vector2 position, Vector2 size, string caption, Color color, Action clicked, Vector2? anchor = null)
    {
        var gameObject = Group(parent, name, position, size, anchor);
        var image = gameObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = ImageShape.RoundedRectangle;
        var text = gameObject.AddComponent<Text>();
        text.Value = caption;
        text.FontSize = MathF.Min(26f, size.Y * 0.5f);
        text.Bold = true;
        var button = gameObject.AddComponent<Button>();
        button.Clicked += clicked;
        return button;
    }
}
