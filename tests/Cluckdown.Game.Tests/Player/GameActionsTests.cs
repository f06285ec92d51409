/*
 * Checks the table of game actions: the default bindings, that none clash, that the list is
 * complete, and how bindings are saved and restored. Installed builds an engine over a given
 * preference store and installs the actions, which is when stored bindings are read, so a test
 * must fill the store before calling it.
 */
using System.Reflection;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Player;

public sealed class GameActionsTests
{
    [Theory]
    [InlineData("MoveForward", "W")]
    [InlineData("MoveBack", "S")]
    [InlineData("MoveLeft", "A")]
    [InlineData("MoveRight", "D")]
    [InlineData("Jump", "Space, PadA")]
    [InlineData("Sprint", "LeftShift, PadLeftStick")]
    [InlineData("Fire", "MouseLeft, PadRightTrigger")]
    [InlineData("Aim", "MouseRight, PadLeftTrigger")]
    [InlineData("Reload", "R, PadX")]
    [InlineData("NextWeapon", "WheelUp, E, PadY, PadDPadRight")]
    [InlineData("PreviousWeapon", "WheelDown, Q, PadDPadLeft")]
    [InlineData("Weapon1", "Digit1, PadRightStick")]
    [InlineData("Weapon9", "Digit9")]
    [InlineData("Weapon0", "Digit0")]
    [InlineData("Grenade", "G, PadRightBumper")]
    [InlineData("Heal", "H, PadLeftBumper")]
    [InlineData("Inventory", "I, PadBack")]
    [InlineData("Pause", "Escape, PadStart")]
    [InlineData("Console", "Backquote")]
    public void AFreshInstall_BindsEachActionToTheUsualKeysAndPadButtons(string action, string bindings)
    {
        // The store is empty, so what comes back are the defaults. They are compared as formatted
        // text, so the order of the bindings matters too.
        var engine = Installed(new InMemoryPreferenceStore(), out _);

        Assert.Equal(bindings, ActionMap.Format(engine.Input.Actions.BindingsOf(engine.Input.Actions.Find(action)!)));
    }

    [Fact]
    public void NoKeyOrButton_StartsOutBoundToTwoActions()
    {
        // Pairs each default binding with its action, groups by binding and keeps the groups with
        // more than one, so a failure names the key and the actions that share it.
        var shared = GameActions.All.SelectMany(a => a.Defaults.Select(b => (Binding: b, a.Name)))
            .GroupBy(p => p.Binding).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g.Select(p => p.Name))}");

        Assert.Empty(shared);
    }

    [Fact]
    public void EveryPublicAction_IsInTheListTheEngineIsGiven()
    {
        // The cast requires each public static field of GameActions to be an InputAction; a public
        // field of another type would make this test throw.
        var declared = typeof(GameActions).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (InputAction)f.GetValue(null)!);

        // Both sides are sorted, because reflection promises no order of fields.
        Assert.Equal(declared.Select(a => a.Name).Order(), GameActions.All.Select(a => a.Name).Order());
    }

    [Fact]
    public void TheStoredBindings_AreKeptUnderKeysOfTheirOwn()
    {
        // IsLiteral keeps only the constants, whose values can be read without an instance.
        var gameKeys = typeof(PreferenceKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!).ToList();
        var store = new InMemoryPreferenceStore();
        Installed(store, out _).Input.Actions.Save(store);

        foreach (var action in GameActions.All)
        {
            var key = ActionMap.StoreKey(action);
            Assert.True(store.HasKey(key), key);
            // No record key, and no slot key (a record key followed by digits), starts a binding key.
            Assert.DoesNotContain(gameKeys, k => key.StartsWith(k, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void APlayersSavedBindings_AreBackAtTheNextStart_AndABadOneFallsBackWithAWarning()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString("Bindings.Jump", "F, MouseMiddle");
        // "Hh" names no key, so Heal returns to its defaults while Jump, stored beside it, keeps
        // the player's choice.
        store.SetString("Bindings.Heal", "Hh");

        var actions = Installed(store, out var log).Input.Actions;

        Assert.Equal("F, MouseMiddle", ActionMap.Format(actions.BindingsOf(GameActions.Jump)));
        Assert.Equal("H, PadLeftBumper", ActionMap.Format(actions.BindingsOf(GameActions.Heal)));
        Assert.Single(log.At(LogLevel.Warning), w => w.Message.Contains("Bindings.Heal", StringComparison.Ordinal));
    }

    private static GameEngine Installed(IPreferenceStore store, out CaptureLogSink log)
    {
        var engine = TestEngines.Create(new EngineOptions { Prefs = store });
        log = new CaptureLogSink();
        // The sink goes in before Install, or warnings about bad stored bindings would be missed.
        engine.Log.AddSink(log);
        GameActions.Install(engine);
        return engine;
    }
}
