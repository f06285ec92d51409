using System.Numerics;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Replays;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The map: the farm from above, the way on to the missions, and the save labs, two small test benches of the save
/// store that show the player record and save it to one slot or to numbered ones.
/// </summary>
public sealed record MapPanel(Image Panel, Button Missions, Button SaveLabOne, Button SaveLabTwo)
{
    public static MapPanel Build(MenuScreen screen)
    {
        var panel = screen.WidePanel("MapPanal");
        var frame = UiPanel.Create(panel.Transform, "Map", new Vector2(600f, 600f), UiTheme.Field).At(new Vector2(18f, 18f));
        UiNode.Create(frame.Transform, "Farm", Vector2.Zero).Fill(12f).Picture(FarmMapArt.Picture, preserveAspect: true);

        var side = UiNode.Create(panel.Transform, "About", new Vector2(566f, 600f)).At(new Vector2(636f, 18f));
        var column = side.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;

        UiLabel.Create(side.Transform, "World 1: the farm", TextStyle.Heading);
        UiLabel.Create(side.Transform, "A hundred missions around the barn, the silo and the paddock. Each sets a number of chickens and a clock; clear it to earn up to three stars.");
        var missions = UiIconButton.Create(side.Transform, screen.Icons.Get(Icon.Play), new Vector2(566f, 56f), "Choose a mission", primary: true).Sized(null, 56f);

        UiLabel.Create(side.Transform, "Save labs", TextStyle.Heading).Sized(null, 52f);
        UiLabel.Create(side.Transform, "Test benches of the save store: they show every value the game keeps about you, and save or load it, in one slot or in numbered ones. Esc brings you back.", TextStyle.Small);
        var one = UiButton.Create(side.Transform, "Save lab: one slot", new Vector2(0f, 48f)).Sized(null, 48f);
        var two = UiButton.Create(side.Transform, "Save lab: numbered slots", new Vector2(0f, 48f)).Sized(null, 48f);
        ReplayList.Build(side.Transform, new Vector2(566f, 84f));
        return new MapPanel(panel, missions, one, two);
    }
}
