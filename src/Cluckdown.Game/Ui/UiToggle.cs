using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>A check box with its label to the right; the whole row is the control.</summary>
public static class UiToggle
{
    public static Toggle Create(Transform parent, string label, bool isOn, float width = 320f, float height = 40f)
    {
        var rect = UiNode.Create(parent, label, new Vector2(width, height));
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Colors = UiTheme.ButtonStates;
        var text = UiLabel.Create(rect.Transform, label);
        text.WordWrap = false;
        text.Overflow = TextOverflow.Ellipsis;
        var textRect = text.GameObject.GetComponent<RectTransform>()!.Fill();
        // Clear of the box the painter draws at the left, a square as tall as the row.
        textRect.AnchoredPosition = new Vector2((height + 8f) * 0.5f, 0f);
        textRect.SizeDelta = new Vector2(-(height + 8f), 0f);
        return toggle;
    }
}
