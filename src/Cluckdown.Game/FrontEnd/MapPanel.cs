/*
 * Lays out the map panel in two halves: a framed picture of the farm on the left, and on the right
 * a column with the description, one line per world, the button to the missions and the replay
 * list. The world lines are worked out from the mission count and the level select's missions per
 * world, so they follow a change to either. The missions button is returned without a click
 * handler, for the caller to attach.
 */
using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Replays;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The map: the farm from above, what its missions are, by the level select's worlds, the way on to them, and the
/// replays saved on this computer.
/// </summary>
public sealed record MapPanel(Image Panel, Button Missions)
{
    public static MapPanel Build(MenuScreen screen)
    {
        var panel = screen.WidePanel("MapPanal");
        var frame = UiPanel.Create(panel.Transform, "Map", new Vector2(600f, 600f), UiTheme.Field).At(new Vector2(18f, 18f));
        UiNode.Create(frame.Transform, "Farm", Vector2.Zero).Fill(12f).Picture(FarmMapArt.Picture, preserveAspect: true);

        // Starts at 636: the 18 margin, the 600 frame and a gap of 18 again.
        var side = UiNode.Create(panel.Transform, "About", new Vector2(566f, 600f)).At(new Vector2(636f, 18f));
        var column = side.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;

        UiLabel.Create(side.Transform, "The farm", TextStyle.Heading);
        UiLabel.Create(side.Transform, "Every mission is played here, around the barn, the silo, the paddock and the woods. Each sets a number of chickens and a clock; clear it to earn up to three stars and open the next.");
        const int missionCount = LevelConfiguration.MissionCount;
        // Steps through each world's first mission. With 25 missions at 10 a world, first would be
        // 1, 11 and 21, giving worlds 1 to 3, and Math.Min would end the last line at 25 instead
        // of 30.
        for (var first = 1; first <= missionCount; first += LevelSelectScreen.MissionsPerWorld)
        {
            var world = (first - 1) / LevelSelectScreen.MissionsPerWorld + 1;
            var last = Math.Min(first + LevelSelectScreen.MissionsPerWorld - 1, missionCount);
            var line = UiLabel.Create(side.Transform, string.Create(CultureInfo.InvariantCulture, $"World {world}: missions {first} to {last}"), TextStyle.Body, UiTheme.Accent);
            line.Bold = true;
            // Gives each line its own object name, such as World2Line, that does not depend on the
            // wording shown.
            line.GameObject.Name = "World" + world.ToString(CultureInfo.InvariantCulture) + "Line";
        }

        var missions = UiIconButton.Create(side.Transform, screen.Icons.Get(Icon.Play), new Vector2(566f, 56f), "Choose a mission", primary: true).Sized(null, 56f);
        ReplayList.Build(side.Transform, new Vector2(566f, 180f));
        return new MapPanel(panel, missions);
    }
}
