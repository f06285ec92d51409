using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Shop;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The developer panel, over everything and opened only by <see cref="DeveloperPanelKey"/>: the pistol's shop entry's
/// operations that change the stored player state directly, for trying the shop and the menus, and the way to the two
/// save labs, test benches of the save store that show the player record and save it to one slot or to numbered ones.
/// </summary>
public static class DeveloperPanel
{
    public static GameObject Build(MenuScreen screen, BuyGun1 pistol, MainMenuManager manager)
    {
        var blocker = UiNode.Create(screen.Frame, "DeveloperPanel", Vector2.Zero);
        blocker.Fill();
        // The shade takes the pointer, so nothing under the panel can be used while it is open.
        blocker.GameObject.AddComponent<Image>().Color = UiTheme.Backdrop with { A = 0.7f };
        var panel = UiPanel.Create(blocker.Transform, "Tools", new Vector2(460f, 580f));
        var column = panel.Column();
        UiLabel.Create(panel.Transform, "Developer tools", TextStyle.Heading, UiTheme.Accent);
        UiLabel.Create(panel.Transform, "Ctrl+Shift+D or Esc closes this panel.", TextStyle.Small);
        column.ChildAlignment = TextAnchor.UpperCenter;

        void Add(string label, Action action, bool danger = false)
        {
            var button = UiButton.Create(panel.Transform, label, new Vector2(0f, 46f)).Sized(null, 46f);
            if (danger)
                button.GetComponent<Image>()!.Color = UiTheme.Danger;
            button.Clicked += action;
        }

        Add("Add 10000 money", pistol.AddMoney);
        Add("Take 5000 money", pistol.ReduceMoney);
        Add("Zero money, packs and look", pistol.ReduceHealth);
        Add("Mark gun 1 equipped", pistol.Gun1Equiped);
        Add("Save lab: one slot", manager.loadTestScene);
        Add("Save lab: numbered slots", manager.loadTestScene1);
        Add("Erase the whole save", pistol.ResetButton, danger: true);
        Add("Close", () => blocker.GameObject.SetActive(false));

        var key = screen.Canvas.GameObject.AddComponent<DeveloperPanelKey>();
        key.Panel = blocker.GameObject;
        blocker.GameObject.SetActive(false);
        return blocker.GameObject;
    }
}
