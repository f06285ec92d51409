/*
 * Builds the main menu's column under the screen's frame and returns its root together with the
 * buttons. The vertical layout stacks the children in the order they are created, so moving a
 * creation call moves the item on screen. No click handlers are attached here; whoever calls
 * Create does that through the returned record.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>The main menu's own column: the game's name, its five buttons and the rewarded video's.</summary>
public sealed record MainButtons(GameObject Root, Button Play, Button Shop, Button Settings, Button Map, Button Quit, Button Reward)
{
    public static readonly Vector2 ButtonSize = new(320f, 58f);

    public static MainButtons Create(MenuScreen screen)
    {
        var root = UiNode.Create(screen.Frame, "MainMenu", new Vector2(340f, 640f)).At(new Vector2(30f, MenuScreen.TopBarHeight));
        var column = root.GameObject.AddComponent<VerticalLayoutGroup>();
        // Eight children make seven gaps: 98 of spacing, 348 of buttons and 44 of tagline leave
        // 150 of the 640 for the title and any vertical padding.
        column.Spacing = 14f;
        column.Padding = new Insets(0f, 20f, 0f, 0f);
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;

        var title = UiLabel.Create(root.Transform, "Cluckdown", TextStyle.Title, UiTheme.Accent);
        title.WordWrap = false;
        var tagline = UiLabel.Create(root.Transform, "Clear the farm before the clock runs out.", TextStyle.Small, UiTheme.Text);
        tagline.Sized(null, 44f);

        // Only the height is fixed; the null leaves the width to the column, which controls it.
        Button Add(Icon icon, string label, bool primary = false) =>
            UiIconButton.Create(root.Transform, screen.Icons.Get(icon), ButtonSize, label, primary).Sized(null, ButtonSize.Y);

        var play = Add(Icon.Play, "Play", primary: true);
        var shop = Add(Icon.Cart, "Shop");
        var settings = Add(Icon.Gear, "Settings");
        var map = Add(Icon.Map, "Map");
        var quit = Add(Icon.Power, "Quit");
        // The 500 is only label text, so it has to be kept equal to what the rewarded video pays.
        var reward = UiIconButton.Create(root.Transform, screen.Icons.Get(Icon.Coin), ButtonSize, "Watch a video: +500").Sized(null, ButtonSize.Y);
        reward.GetComponent<Image>()!.Color = UiTheme.Positive;
        return new MainButtons(root.GameObject, play, shop, settings, map, quit, reward);
    }
}
