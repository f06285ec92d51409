using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;
using Cluckdown.Game.Ui;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The HUD: the clock and the kill counter at the top, pause and inventory at the top right, the health bar with the health
/// pack and grenades at the bottom left, the weapon in hand and its rounds at the bottom right, the crosshair in the middle
/// with the hit mark that flashes round it when a shot strikes, and under the clock the compass that points to the nearest
/// chicken to shoot while none is in sight. The pieces at the edges keep to the window's edges at any
/// shape of window, a 4:3 one as much as a wide one.
/// The buttons name the keys that do the same, since the pointer is the look while playing, or the pad's buttons once the
/// player picks up a pad.
/// </summary>
internal static class HudBuilder
{
    private static readonly Color Backing = UiTheme.Panel with { A = 0.78f };

    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>How far the bottom row keeps from the window's bottom edge, in reference pixels.</summary>
    private const float BottomMargin = 22f;

    public static Hud Build(MissionCanvas layer, IconSet icons)
    {
        var frame = layer.Frame;
        var edges = UiNode.Create(layer.Canvas.Transform, "Edges", Vector2.Zero).Fill().Transform;
        var (clock, kills) = Counters(edges);
        var pause = Hinted(edges, "Pause", GameActions.Pause, new Vector2(150f, 44f)).Pinned(TopRight, new Vector2(-24f, 16f));
        pause.GameObject.Name = "PauseButton";
        var inventory = Hinted(edges, "Inventory", GameActions.Inventory, new Vector2(190f, 44f)).Pinned(TopRight, new Vector2(-184f, 16f));
        inventory.GameObject.Name = "InventoryButton";

        var compass = Compass.Build(edges, icons, top: 88f);
        compass.Strip.GameObject.AddComponent<FlockPointer>().Bind(compass);

        Health(edges, icons);
        var (pack, packs, grenades) = Consumables(edges, icons);
        Ammunition(edges);

        var crosshair = UiNode.Create(frame, "Crosshair", new Vector2(36f, 36f)).Picture(icons.Get(Icon.Crosshair));
        var mark = UiNode.Create(frame, "HitMark", new Vector2(44f, 44f)).Picture(icons.Get(Icon.HitMark));
        mark.DisplayAlpha = 0f;
        mark.GameObject.AddComponent<HitMarkReadout>().Bind(mark);
        return new Hud(clock, kills, pause, inventory, pack, packs, grenades, crosshair);
    }

    private static (Text Clock, Text Kills) Counters(Transform frame)
    {
        var panel = UiPanel.Create(frame, "Counters", new Vector2(340f, 70f), Backing).Pinned(TopCentre, new Vector2(0f, 12f));
        var row = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Insets(16f, 6f, 16f, 6f);
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        var clock = Counter(panel.Transform, "Time left", "TimeText");
        var divider = UiNode.Create(panel.Transform, "Divider", Vector2.Zero).Sized(2f, null).GameObject.AddComponent<Image>();
        divider.Color = UiTheme.TextMuted with { A = 0.4f };
        divider.RaycastTarget = false;
        var kills = Counter(panel.Transform, "Chickens", "EnimiesText");
        return (clock, kills);
    }

    private static Text Counter(Transform panel, string caption, string name)
    {
        var column = UiNode.Create(panel, caption, Vector2.Zero).Flexible().GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        UiLabel.Create(column.Transform, caption, TextStyle.Small, alignment: TextAnchor.MiddleCenter).WordWrap = false;
        var value = UiLabel.Create(column.Transform, "0", TextStyle.Heading, UiTheme.Text, TextAnchor.MiddleCenter);
        value.GameObject.Name = name;
        value.WordWrap = false;
        return value;
    }

    private static void Health(Transform frame, IconSet icons)
    {
        var panel = UiPanel.Create(frame, "Health", new Vector2(330f, 58f), Backing).Pinned(BottomLeft, new Vector2(24f, -BottomMargin));
        UiNode.Create(panel.Transform, "Heart", new Vector2(36f, 36f)).At(new Vector2(12f, 11f)).Picture(icons.Get(Icon.Heart));
        var bar = UiPanel.Create(panel.Transform, "HealthBarBack", new Vector2(190f, 20f), UiTheme.Field).At(new Vector2(58f, 19f));
        bar.CornerRadius = 6f;
        var fill = UiPanel.Create(bar.Transform, "HealthBar", new Vector2(190f, 20f), UiTheme.Positive).At(Vector2.Zero);
        fill.CornerRadius = 6f;
        var number = UiLabel.Create(panel.Transform, "100", TextStyle.Heading, UiTheme.Text, TextAnchor.MiddleRight).At(new Vector2(250f, 9f));
        number.GameObject.Name = "HealthText";
        number.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(66f, 40f);
        number.WordWrap = false;
        panel.GameObject.AddComponent<HealthReadout>().Bind(fill, number);
    }

    private static (Button Pack, Text Packs, Text Grenades) Consumables(Transform frame, IconSet icons)
    {
        var pack = UiButton.Face(frame, "HealthButton", new Vector2(150f, 58f), primary: false).Pinned(BottomLeft, new Vector2(366f, -BottomMargin));
        var packs = Item(pack.Transform, icons.Get(Icon.HealthPack), "RemainingHealthPacks", GameActions.Heal);
        pack.GameObject.AddComponent<HealthButton_Script>();

        var holder = UiPanel.Create(frame, "Grenades", new Vector2(150f, 58f), Backing).Pinned(BottomLeft, new Vector2(528f, -BottomMargin));
        var grenades = Item(holder.Transform, icons.Get(Icon.Grenade), "RemainingGrenades", GameActions.Grenade);
        grenades.GameObject.AddComponent<Gernade_Script>().RemainingGrenades = grenades;
        return (pack, packs, grenades);
    }

    /// <summary>A button whose caption says what it does, with a badge beside it naming the key or pad button that does the same.</summary>
    private static Button Hinted(Transform frame, string caption, InputAction action, Vector2 size)
    {
        const float BadgeWidth = 54f;
        var button = UiButton.Face(frame, caption, size, primary: false);
        var label = UiLabel.Caption(button.Transform, caption, UiTheme.BodySize, UiTheme.Text);
        label.Alignment = TextAnchor.MiddleLeft;
        label.At(new Vector2(14f, 0f)).GetComponent<RectTransform>()!.SizeDelta = new Vector2(size.X - BadgeWidth - 26f, size.Y);
        Badge(button.Transform, action, new Vector2(BadgeWidth, 30f), new Vector2(size.X - BadgeWidth - 8f, (size.Y - 30f) / 2f));
        return button;
    }

    /// <summary>An icon, a count and the key (or pad button) that uses it, side by side.</summary>
    private static Text Item(Transform parent, Texture icon, string countName, InputAction action)
    {
        UiNode.Create(parent, "Icon", new Vector2(38f, 38f)).At(new Vector2(10f, 10f)).Picture(icon);
        var count = UiLabel.Create(parent, "0", TextStyle.Heading, UiTheme.Text).At(new Vector2(54f, 9f));
        count.GameObject.Name = countName;
        count.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(52f, 40f);
        count.WordWrap = false;
        Badge(parent, action, new Vector2(30f, 30f), new Vector2(110f, 14f));
        return count;
    }

    /// <summary>A small dark badge naming the key or pad button of <paramref name="action"/>; a pad's face button makes it round and coloured.</summary>
    private static void Badge(Transform parent, InputAction action, Vector2 size, Vector2 at)
    {
        var badge = UiPanel.Create(parent, "Key", size, UiTheme.Field).At(at);
        badge.CornerRadius = 6f;
        badge.RaycastTarget = false;
        var key = UiLabel.Caption(badge.Transform, string.Empty, UiTheme.SmallSize, UiTheme.Accent);
        key.Alignment = TextAnchor.MiddleCenter;
        // A pad's names ("LB", "Menu") are wider than a key's letter: the badge's inner margin gives way for them.
        key.GameObject.GetComponent<RectTransform>()!.Fill(0f);
        var hint = badge.GameObject.AddComponent<ButtonHint>();
        (hint.Action, hint.Label, hint.Badge) = (action, key, badge);
    }

    private static void Ammunition(Transform frame)
    {
        var panel = UiPanel.Create(frame, "Ammunition", new Vector2(300f, 78f), Backing).Pinned(BottomRight, new Vector2(-24f, -BottomMargin));
        var column = panel.Column(spacing: 0f, padding: 10f);
        column.ChildAlignment = TextAnchor.MiddleRight;
        var name = UiLabel.Create(panel.Transform, string.Empty, TextStyle.Small, alignment: TextAnchor.MiddleRight);
        name.GameObject.Name = "WeaponName";
        name.WordWrap = false;
        var rounds = UiLabel.Create(panel.Transform, string.Empty, TextStyle.Heading, UiTheme.Text, TextAnchor.MiddleRight);
        rounds.GameObject.Name = "AmmoText";
        rounds.WordWrap = false;
        panel.GameObject.AddComponent<AmmoReadout>().Bind(panel, name, rounds);
    }
}
