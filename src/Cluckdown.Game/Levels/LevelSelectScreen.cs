/*
 * Assembles the object tree of the level select once, then leaves its running to LevelSelector.
 * Build adds the selector to the root first, because the tab and back handlers need it, then cuts
 * the configured missions into worlds and makes a tab and a page for each. The finished worlds and
 * the star label go to the selector through Bind as the last step. Which page shows, what the
 * buttons look like and what the star label reads are all set later by the selector.
 */
using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Levels;

/// <summary>
/// Builds the level-select screen into a canvas or panel: a header with the world tabs and the world's stars, a page of
/// fifty mission buttons per world (ten by five), and a footer with the back button and the keys. The host binds
/// <see cref="LevelSelector.BackPressed"/> to say where back goes.
/// </summary>
public static class LevelSelectScreen
{
    /// <summary>
    /// Sets how many worlds there are: 100 missions at 50 each make two, and with ten columns each
    /// page has five rows. A count that does not divide evenly leaves a shorter last page, which
    /// the selector's page turning allows for.
    /// </summary>
    public const int MissionsPerWorld = 50;
    public const int Columns = 10;

    /// <summary>Fills <paramref name="parent"/> with the screen; the engine must have an <see cref="ILevelProgress"/> registered.</summary>
    public static LevelSelector Build(Transform parent)
    {
        var services = parent.GameObject.Engine.Services;
        var levels = services.Get<ILevelProgress>();
        var icons = services.Find<IconSet>() ?? new IconSet();

        var root = UiNode.Create(parent, "LevelSelect", Vector2.Zero).Fill();
        var column = root.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Insets(36f, 24f, 36f, 24f);
        column.Spacing = 14f;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        var selector = root.GameObject.AddComponent<LevelSelector>();

        var header = UiPanel.Row(root.Transform, "Header", 56f);
        UiLabel.Create(header.Transform, "Choose a mission", TextStyle.Title).Flexible().WordWrap = false;
        var pages = UiNode.Create(root.Transform, "Worlds", Vector2.Zero).Flexible(0f, 1f);
        var worlds = new List<WorldPage>();
        var missions = levels.Configuration.Missions;
        for (var first = 0; first < missions.Count; first += MissionsPerWorld)
        {
            var number = worlds.Count + 1;
            var title = "World " + number.ToString(CultureInfo.InvariantCulture);
            var tab = WorldTabs.Create(header.Transform, title);
            // A fresh local for each pass, so each tab keeps its own index (0, then 1). Reading
            // worlds.Count inside the handler would give the final count at the time of the click.
            var world = worlds.Count;
            tab.Clicked += () => selector.ShowWorld(world);
            // The second pass starts at first = 50, so it skips missions 1 to 50 and takes 51 to
            // 100.
            var page = BuildPage(pages.Transform, "World" + number.ToString(CultureInfo.InvariantCulture) + "Panal", missions.Skip(first).Take(MissionsPerWorld), icons);
            worlds.Add(new WorldPage(title, tab, page.Page, page.Missions));
        }

        var starTotal = BuildStarTotal(header.Transform, icons);
        BuildFooter(root.Transform, icons, selector);
        // Has to follow the loop: Bind copies the list and hooks up the mission buttons found in
        // it, so a world added afterwards would be missed.
        selector.Bind(worlds, starTotal);
        return selector;
    }

    private static (GameObject Page, List<MissionButton> Missions) BuildPage(Transform parent, string name, IEnumerable<Level> levels, IconSet icons)
    {
        // Every page fills the same parent, so the pages lie on top of one another until ShowWorld
        // leaves just one active.
        var page = UiNode.Create(parent, name, Vector2.Zero).Fill();
        var grid = page.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(MissionButton.Width, MissionButton.Height);
        grid.Spacing = new Vector2(UiTheme.Gap, UiTheme.Gap);
        grid.ColumnCount = Columns;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        // ToList runs the query once; a lazy sequence would create a new set of buttons each time
        // it was walked.
        var buttons = levels.Select(level => MissionButton.Create(page.Transform, level, icons)).ToList();
        return (page.GameObject, buttons);
    }

    private static Text BuildStarTotal(Transform header, IconSet icons)
    {
        UiNode.Create(header, "Gap", Vector2.Zero).Sized(24f, null);
        var star = UiNode.Create(header, "StarIcon", new Vector2(34f, 34f)).Sized(34f, 34f).GameObject.AddComponent<Image>();
        star.Texture = icons.Get(Icon.StarFilled);
        star.RaycastTarget = false;
        // The caption is a placeholder: the selector's shown count starts at -1, so its first
        // refresh writes the label even for no stars, as "0 / 150" for 50 missions of three stars.
        var total = UiLabel.Create(header, "0 / 0", TextStyle.Heading, UiTheme.Gold, TextAnchor.MiddleRight);
        total.GameObject.Name = "StarTotal";
        total.WordWrap = false;
        total.Sized(120f, null);
        return total;
    }

    private static void BuildFooter(Transform root, IconSet icons, LevelSelector selector)
    {
        var footer = UiPanel.Row(root, "Footer", 48f);
        var back = UiIconButton.Create(footer.Transform, icons.Get(Icon.BackArrow), new Vector2(150f, 48f), "Back");
        back.GameObject.Name = "BackButton";
        back.Sized(150f, 48f);
        back.Clicked += selector.Back;
        // The page keys named here are the ones LevelSelector.Update reads, so text and code must
        // change together.
        const string Keyboard = "Arrows or Tab pick a mission, Enter plays it, Page Up and Page Down change the world, Esc goes back.";
        var keys = UiLabel.Create(footer.Transform, Keyboard, TextStyle.Small, alignment: TextAnchor.MiddleRight);
        DeviceText.On(keys, Keyboard, "The D-pad picks a mission, A plays it, LB and RB change the world, B goes back.");
        keys.WordWrap = false;
        keys.Overflow = TextOverflow.Ellipsis;
        keys.Flexible();
    }
}
