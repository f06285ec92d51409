/*
 * Covers how action bindings are written to a preference store and read back. One test saves from
 * one engine's map and loads into another's, one feeds hand-written stored values to a load, and
 * one takes binding names through the parser. A binding list is stored as comma-separated names
 * under "Bindings." plus the action's name, so the names have to be unique and readable.
 */
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Prefs;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Input;

public class ActionMapStorageTests
{
    private static readonly InputAction Jump = new("Jump", InputBinding.Of(Key.Space));
    private static readonly InputAction Fire = new("Fire", InputBinding.Of(MouseButton.Left));

    [Fact]
    public void SavedBindings_AreWhatAnotherEngineLoads()
    {
        var store = new InMemoryPreferenceStore();
        var first = Map();
        first.Rebind(Jump, [InputBinding.Of(Key.E), InputBinding.WheelDown, InputBinding.Of(PadButton.DPadUp)]);
        // An action with no bindings has to survive the round trip as empty; if it were taken for
        // a missing value, the load would leave Fire on its default left button.
        first.Rebind(Fire, []);
        first.Save(store);

        var second = Map();
        second.Load(store, new TestEngine().Engine.Log);

        Assert.Equal("E, WheelDown, PadDPadUp", store.GetString("Bindings.Jump"));
        Assert.Equal([InputBinding.Of(Key.E), InputBinding.WheelDown, InputBinding.Of(PadButton.DPadUp)], second.BindingsOf(Jump));
        Assert.Empty(second.BindingsOf(Fire));
    }

    /// <summary>
    /// Columns are the stored value, the binding names expected after loading, and the warnings
    /// logged. Null means nothing is stored, so the default Space stays, while an empty string is a
    /// valid choice of no bindings. Names are read without regard to case or surrounding spaces,
    /// and duplicates collapse. One bad name drops the whole value: "Space,,W" leaves only the
    /// default, without W.
    /// </summary>
    public static TheoryData<object?, string[], int> Stored => new()
    {
        { null, ["Space"], 0 },
        { "G", ["G"], 0 },
        { " mouseleft ,Space", ["MouseLeft", "Space"], 0 },
        { "Space, Space", ["Space"], 0 },
        { "Space, PadA", ["Space", "PadA"], 0 },
        { "padrighttrigger", ["PadRightTrigger"], 0 },
        { "Space, PadZ", ["Space"], 1 },
        { "A", ["A"], 0 },
        { "", [], 0 },
        { "Spcae", ["Space"], 1 },
        { "Space, Nope", ["Space"], 1 },
        { "Space,,W", ["Space"], 1 },
        { "32", ["Space"], 1 },
        { "None", ["Space"], 1 },
        { 7, ["Space"], 1 },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void AStoredValue_IsTakenWhenEveryNameIsABinding_AndOtherwiseDroppedWithOneWarning(object? stored, string[] expected, int warnings)
    {
        var store = new InMemoryPreferenceStore();
        // A null matches neither branch, so the store stays without the key. The number is stored
        // as an int to test a value of the wrong type.
        if (stored is string text)
            store.SetString("Bindings.Jump", text);
        else if (stored is int number)
            store.SetInt("Bindings.Jump", number);
        var test = new TestEngine();
        var map = test.Engine.Input.Actions;
        map.Define([Jump]);

        map.Load(store, test.Engine.Log);

        Assert.Equal(expected, map.BindingsOf(Jump).Select(b => b.Name));
        Assert.Equal(warnings, test.Warnings.Count);
        Assert.All(test.Warnings, w => Assert.Contains("Bindings.Jump", w, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryBindingsName_ReadsBackAsThatBinding()
    {
        // None is left out because it is not accepted as a binding name.
        var all = Enum.GetValues<Key>().Where(k => k != Key.None).Select(InputBinding.Of)
            .Concat(Enum.GetValues<MouseButton>().Select(InputBinding.Of))
            .Append(InputBinding.WheelUp).Append(InputBinding.WheelDown).ToList();

        Assert.All(all, b => Assert.Equal(b, InputBinding.TryParse(b.Name, out var read) ? read : null));
        // Compared without case because parsing ignores case: two names differing only in case
        // would read back as the same binding.
        Assert.Equal(all.Count, all.Select(b => b.Name).Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    /// <summary>
    /// A new engine for each call, so two maps share only the action objects and a loaded binding
    /// can only have come through the store.
    /// </summary>
    private static ActionMap Map()
    {
        var map = new TestEngine().Engine.Input.Actions;
        map.Define([Jump, Fire]);
        return map;
    }
}
