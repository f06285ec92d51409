/*
 * Tests that each lookup returns a snapshot unaffected by changes made while it is walked, and
 * that the list-filling overloads replace a list's contents. A small hierarchy of tagged objects
 * with probes, built by Hen, serves both tests, while Lookup turns a row's name into the matching
 * call.
 */
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Tests.Core;

/// <summary>
/// Lookups hand back what was there when they were called, so a caller may add and destroy things while walking them.
/// </summary>
public class LookupWhileChangingTests
{
    private const string Tag = "Hen";

    /// <summary>
    /// Names are listed in creation order. B is expected even though it is destroyed during the
    /// walk, and "Late" must never appear.
    /// </summary>
    public static TheoryData<string, string[]> Lookups => new()
    {
        { "FindObjectsOfType", ["Coop", "A", "B", "Barn"] },
        { "GetComponentsInChildren", ["Coop", "A", "B"] },
        { "GetComponents", ["Coop"] },
        { "FindObjectsWithTag", ["Coop", "A", "B", "Barn"] },
        { "RootObjects", ["Coop", "Barn"] },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void WalkingALookup_WhileAddingAndDestroying_SeesWhatWasThereWhenItWasCalled(string lookup, string[] expected)
    {
        var engine = new TestEngine().Engine;
        var coop = Hen(engine, "Coop");
        Hen(engine, "A", coop);
        var b = Hen(engine, "B", coop);
        Hen(engine, "Barn");
        var seen = new List<string>();

        foreach (var found in Lookup(lookup, engine, coop))
        {
            seen.Add(found is Component component ? component.GameObject.Name : ((GameObject)found).Name);
            // The changes are made once, on the first item. The extra probe could lengthen the
            // component lookups, "Late" the engine-wide and root ones, and destroying B could
            // shorten those that include it.
            if (seen.Count > 1)
                continue;
            coop.AddComponent<Probe>();
            Hen(engine, "Late");
            engine.Destroy(b);
        }

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheListFillingLookups_ClearTheListAndFillItLikeTheOthers(bool includeInactive)
    {
        var engine = new TestEngine().Engine;
        var coop = Hen(engine, "Coop");
        Hen(engine, "A", coop).SetActive(false);
        Hen(engine, "B", coop);
        // The unattached probe must be gone after the first fill, and that fill's results after
        // the second.
        var list = new List<Probe> { new() };

        engine.FindObjectsOfType(list, includeInactive);
        Assert.Equal(engine.FindObjectsOfType<Probe>(includeInactive), list);

        coop.GetComponentsInChildren(list, includeInactive);
        Assert.Equal(coop.GetComponentsInChildren<Probe>(includeInactive), list);
        // A fixed count backs up the comparisons, which would also pass if both overloads were
        // wrong in the same way.
        Assert.Equal(includeInactive ? 3 : 2, list.Count);
    }

    private static IEnumerable<object> Lookup(string lookup, GameEngine engine, GameObject coop) => lookup switch
    {
        "FindObjectsOfType" => engine.FindObjectsOfType<Probe>(),
        "GetComponentsInChildren" => coop.GetComponentsInChildren<Probe>(),
        "GetComponents" => coop.GetComponents<Probe>(),
        "FindObjectsWithTag" => engine.FindObjectsWithTag(Tag),
        _ => engine.RootObjects,
    };

    /// <summary>
    /// These probes get no event list, so their Record calls do nothing.
    /// </summary>
    private static GameObject Hen(GameEngine engine, string name, GameObject? parent = null)
    {
        var hen = engine.CreateObject(name, parent?.Transform);
        hen.Tag = Tag;
        hen.AddComponent<Probe>();
        return hen;
    }
}
