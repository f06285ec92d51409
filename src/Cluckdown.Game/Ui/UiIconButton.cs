using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>A button showing an icon, with a caption beside it when given one (square without).</summary>
public static class UiIconButton
{
    public static Button Create(Transform parent, Texture icon, Vector2 size, string? label = null, bool primary = false)
    {
        var button = UiButton.Face(parent, label ?? "IconButton", size, primary);
        var iconSide = MathF.Min(size.X, size.Y) - 16f;
        var picture = UiNode.Create(button.Transform, "Icon", new Vector2(iconSide, iconSide));
        picture.Picture(icon, preserveAspect: true);
        if (label is null)
            return button;

        picture.AnchorMin = picture.AnchorMax = picture.Pivot = new Vector2(0f, 0.5f);
        picture.AnchoredPosition = new Vector2(12f, 0f);
        var caption = UiLabel.Caption(button.Transform, label, UiTheme.BodySize, primary ? UiTheme.TextOnAccent : UiTheme.Text);
        var captionRect = caption.GameObject.GetComponent<RectTransform>()!;
        // The caption takes the room right of the icon.
        captionRect.AnchoredPosition = new Vector2((iconSide + 12f) * 0.5f, 0f);
        captionRect.SizeDelta = new Vector2(-(iconSide + 24f), -12f);
        return button;
    }
}
