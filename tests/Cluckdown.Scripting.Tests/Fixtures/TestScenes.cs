/*
 * Builds the object trees that scripts are run against. Register only hands the two builders to
 * the engine under their names; the objects are made when a scene is loaded. Names, creation order
 * and starting values are matched literally by test expectations, so a change here can break tests
 * elsewhere.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Scripting.Tests.Fixtures;

/// <summary>The small scenes the console tests drive.</summary>
public static class TestScenes
{
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register("Test", BuildTest);
        engine.Scenes.Register("Tree", BuildTree);
    }

    private static void BuildTest(GameEngine engine)
    {
        // Created first, so this is GameEngine.Objects[0] and the Wallet that scripts find by type
        // name, with 5 coins. Bank2's differs, holding 7.
        engine.CreateObject("Bank").AddComponent<Wallet>();
        engine.CreateObject("Bank2").AddComponent<Wallet>().Fill(7, 1.25f);
        engine.CreateObject("Saver").AddComponent<Saver>();
        // Named like the static class, to show that type names win over object names.
        engine.CreateObject("Tally");
        engine.CreateObject("Probe").AddComponent<GuiProbe>();

        var settings = engine.CreateObject("Settings");
        var panel = settings.AddComponent<SettingsPanel>();
        panel.Volume = Child(settings, "Volume").AddComponent<Slider>();
        panel.Mute = Child(settings, "Mute").AddComponent<Toggle>();
        panel.Detail = Child(settings, "Detail").AddComponent<Dropdown>();
        panel.Detail.Options.AddRange(["Low", "Medium", "High"]);
        panel.PlayerName = Child(settings, "PlayerName").AddComponent<InputField>();
        panel.Title = Child(settings, "Title").AddComponent<Text>();
        panel.Title.Value = "Options";
        panel.Play = Child(settings, "Play").AddComponent<Button>();
        panel.Shop = Child(settings, "Shop").AddComponent<Button>();
        panel.Shop.Interactable = false;
        // Has to follow the assignments above, since it subscribes to the controls they set.
        panel.Wire();

        var advanced = Child(settings, "Advanced");
        advanced.AddComponent<Toggle>();
        Child(advanced, "Reset").AddComponent<Button>();
        // Makes the Reset button below it inactive in the hierarchy while its own flag is
        // untouched.
        advanced.SetActive(false);

        engine.CreateObject("Stash").AddComponent<Stash>();
    }

    private static void BuildTree(GameEngine engine)
    {
        var farm = engine.CreateObject("Farm");
        farm.Tag = "Ground";
        var barn = Child(farm, "Barn");
        barn.AddComponent<Wallet>();
        barn.AddComponent<Saver>();
        barn.SetActive(false);
        Child(farm, "Coop").AddComponent<Toggle>();
        engine.CreateObject("Sky");
    }

    /// <summary>
    /// Creates the object in the parent's own engine, so both belong to one scene tree.
    /// </summary>
    private static GameObject Child(GameObject parent, string name) => parent.Engine.CreateObject(name, parent.Transform);
}
