/*
 * Builds a population of 1,000 objects once, then times lookups by name and by tag that leave it
 * unchanged. The list query hands the engine the same list on each call, so no new list is made
 * per measurement.
 */
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;

namespace Cluckdown.Bench;

/// <summary>Lookups a mission makes while it plays, over 1,000 objects of which 30 are tagged chickens, spread out.</summary>
[MemoryDiagnoser]
public class FindBenchmarks
{
    private const string Tag = "Chicken";

    private readonly List<GameObject> _found = [];
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        for (var i = 0; i < 1000; i++)
        {
            var gameObject = _engine.CreateObject($"Object {i}");
            // True at i = 32, 65, ... 989, which makes exactly 30 tagged objects with the first
            // behind 32 untagged ones.
            if (i % 33 == 32)
                gameObject.Tag = Tag;
        }
    }

    [Benchmark(Description = "find an object by name, near the end")]
    public GameObject? Find() => _engine.Find("Object 990");

    [Benchmark(Description = "find the first object with a tag")]
    public GameObject? FindWithTag() => _engine.FindWithTag(Tag);

    [Benchmark(Description = "find every object with a tag, into a list")]
    public int FindObjectsWithTag()
    {
        _engine.FindObjectsWithTag(Tag, _found);
        return _found.Count;
    }
}
