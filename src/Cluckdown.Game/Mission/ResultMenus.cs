/*
 * Builds the panels for a won and a lost mission as widgets under a MissionCanvas. Won and Lose
 * each fill one dimmed panel, adding rows to its column in call order, and store the changing
 * labels in fields of the LevelManager, which is how the manager reaches them later. Control comes
 * back the same way: most buttons take the manager's methods as their handlers. The class holds no
 * state between calls, and the caller gets the menu object back.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Replays;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Mission;

/// <summary>The won menu (stars, the mission's figures, the double-money video and the ways on) and the lose menu (with its out-of-time banner).</summary>
internal static class ResultMenus
{
    private const float PanelWidth = 620f;

    public static GameObject Won(MissionCanvas layer, IconSet icons, LevelManager manager)
    {
        var (menu, panel) = MenuWidgets.Dimmed(layer, "WonMenu", PanelWidth);
        var column = panel.Transform;
        MenuWidgets.Title(column, "Mission complete!");
        manager.LevelNameWonMenuText = Subtitle(column, "LevelNameWonMenuText");
        StarRow.Build(column, icons, manager);
        manager.EnimiesKilledWonMenuText = MenuWidgets.Figure(column, "Chickens");
        manager.TimeWonMenuText = MenuWidgets.Figure(column, "Time left");
        manager.HeadShotWonMenuText = MenuWidgets.Figure(column, "Headshots");
        manager.MoneyGainedTextWonMenu = MenuWidgets.Figure(column, "Money gained", icons, Icon.Coin);
        manager.MoneyGainedTextWonMenu.Color = UiTheme.Gold;

        // The width is 620 - 48 = 572, which leaves 48 units of the panel's width free.
        var doubling = UiIconButton.Create(column, icons.Get(Icon.Coin), new Vector2(PanelWidth - 48f, MenuWidgets.ButtonHeight), "Watch a video: double the money").Sized(null, MenuWidgets.ButtonHeight);
        doubling.GameObject.Name = "DoubleMoneyButton";
        doubling.GetComponent<Image>()!.Color = UiTheme.Positive;
        // The ad component sits on the menu and is handed the button as a separate object. It must
        // exist before the click below can be bound to its method.
        var ad = menu.AddComponent<RewardedVideoAds2X>();
        ad.DoubleMoneyButton = doubling.GameObject;
        doubling.Clicked += ad.Show2xRewardedAd;

        MenuWidgets.Gap(column, 4f);
        MenuWidgets.Wide(column, "ContinueButton", "Next mission", manager.ContinueButtonPressed, primary: true);
        MenuWidgets.Buttons(
            column,
            ("WonRetryButton", "Retry", manager.RetryButtonPressed),
            ("WonMissionsButton", "Missions", manager.menuButtonPressed),
            ("WonMainMenuButton", "Main menu", manager.MainMenuButtonPressed));
        SaveReplayButton.Build(column, manager);
        return menu;
    }

    /// <summary>
    /// The out-of-time banner is returned beside the menu so that the caller can switch it itself.
    /// </summary>
    public static (GameObject Menu, GameObject OutOfTime) Lose(MissionCanvas layer, IconSet icons, LevelManager manager)
    {
        var (menu, panel) = MenuWidgets.Dimmed(layer, "LoseMenu", PanelWidth);
        var column = panel.Transform;
        var banner = Banner(column, "OutOfTime", "OUT OF TIME");
        // Hidden from the start, so a loss for another reason does not open with this banner
        // showing.
        banner.SetActive(false);
        // The other way to lose: the screen went black because the player was knocked out.
        var knockedOut = Banner(column, "KnockedOut", "KNOCKED OUT");
        // LoseReason gets both banners. This is the only reference handed out to the knocked-out
        // one, since the method returns just the other.
        menu.AddComponent<LoseReason>().Bind(banner, knockedOut);
        MenuWidgets.Title(column, "Mission failed", UiTheme.Danger);
        manager.LevelNameLoseMenuText = Subtitle(column, "LevelNameLoseMenuText");
        manager.EnimiesKilledLoseMenuText = MenuWidgets.Figure(column, "Chickens");
        manager.TimeLoseMenuText = MenuWidgets.Figure(column, "Time left");
        manager.HeadShotLoseMenuText = MenuWidgets.Figure(column, "Headshots");
        manager.MoneyGainedTextLoseMenu = MenuWidgets.Figure(column, "Money gained", icons, Icon.Coin);
        manager.MoneyGainedTextLoseMenu.Color = UiTheme.Gold;
        MenuWidgets.Gap(column, 8f);
        MenuWidgets.Wide(column, "LoseRetryButton", "Try again", manager.RetryButtonPressed, primary: true);
        MenuWidgets.Buttons(
            column,
            ("LoseMissionsButton", "Missions", manager.menuButtonPressed),
            ("LoseMainMenuButton", "Main menu", manager.MainMenuButtonPressed));
        SaveReplayButton.Build(column, manager);
        return (menu, banner);
    }

    /// <summary>
    /// The height of 50 is given twice, as the node's size and again through Sized; change both
    /// together.
    /// </summary>
    private static GameObject Banner(Transform column, string name, string words)
    {
        var banner = UiPanel.Create(column, name, new Vector2(0f, 50f), UiTheme.Danger).Sized(null, 50f);
        UiLabel.Caption(banner.Transform, words, UiTheme.HeadingSize, UiTheme.Text).Alignment = TextAnchor.MiddleCenter;
        return banner.GameObject;
    }

    /// <summary>
    /// The label starts empty and gets its words through the manager field the caller stores it in.
    /// Wrapping is off, so a long level name stays on one line instead of adding a second.
    /// </summary>
    private static Text Subtitle(Transform column, string name)
    {
        var text = UiLabel.Create(column, string.Empty, TextStyle.Heading, UiTheme.Text, TextAnchor.MiddleCenter);
        text.GameObject.Name = name;
        text.WordWrap = false;
        return text;
    }
}
