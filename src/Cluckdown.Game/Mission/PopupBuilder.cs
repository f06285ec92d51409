using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The kill popup ("Kill +45", rising from beside the crosshair and hiding five seconds after each showing) and the headshot
/// popup above the crosshair, whose label shakes as it rises. Both are hidden until a kill shows them.
/// </summary>
internal static class PopupBuilder
{
    /// <summary>Where the kill popup sits before it rises: right of the crosshair and low, so its five seconds of rising stay in view.</summary>
    public static readonly Vector2 KillStart = new(690f, 560f);

    public static readonly Vector2 HeadshotStart = new(500f, 250f);

    public static (GameObject Popup, Text Text) Kill(MissionCanvas layer)
    {
        var panel = UiPanel.Create(layer.Frame, "EnemyKilled_PopUp", new Vector2(190f, 54f), UiTheme.Panel with { A = 0.85f }).At(KillStart);
        panel.RaycastTarget = false;
        var text = UiLabel.Caption(panel.Transform, "Kill +0", UiTheme.HeadingSize, UiTheme.Gold);
        text.GameObject.Name = "EnemyKilled_PopUpText";
        text.Alignment = TextAnchor.MiddleCenter;
        var popup = panel.GameObject.AddComponent<EnemyKilled_ScorePopup>();
        popup.popUPpanal = panel.GameObject;
        panel.GameObject.SetActive(false);
        return (panel.GameObject, text);
    }

    public static GameObject Headshot(MissionCanvas layer)
    {
        var holder = UiNode.Create(layer.Frame, "HeadShotPopUP", new Vector2(280f, 64f)).At(HeadshotStart);
        var popup = holder.GameObject.AddComponent<EnemyKilled_ScorePopup>();
        popup.popUPpanal = holder.GameObject;
        // Shorter and slower than the kill's: it marks the moment, the kill popup carries the reward.
        popup.destroyTime = 1.6f;
        popup.speed = 30;
        var label = UiNode.Create(holder.Transform, "HeadshotLabel", new Vector2(280f, 64f)).At(Vector2.Zero);
        var text = UiLabel.Caption(label.Transform, "HEADSHOT!", UiTheme.TitleSize - 8f, new Color(1f, 0.32f, 0.22f));
        text.Alignment = TextAnchor.MiddleCenter;
        label.GameObject.AddComponent<CameraShake>();
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }
}
