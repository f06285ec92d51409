using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;

namespace Cluckdown.Bench;

/// <summary>
/// World poses in a hierarchy shaped like a chicken's body: a leaf five levels down, and a root whose parts
/// (a body, a neck and head, two legs with feet, two wings) are read every frame, as a renderer does, standing still
/// or after the root moved.
/// </summary>
[MemoryDiagnoser]
public class TransformBenchmarks
{
    private readonly List<Transform> _parts = [];
    private Transform _leaf = null!;
    private Transform _root = null!;
    private float _x;

    [GlobalSetup]
    public void Setup()
    {
        var engine = new GameEngine();
        var chain = engine.CreateObject("Level 0").Transform;
        for (var level = 1; level <= 4; level++)
        {
            chain = engine.CreateObject($"Level {level}", chain).Transform;
            chain.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);
            chain.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f * level, 0.05f, 0f);
            chain.LocalScale = new Vector3(1.1f);
        }

        _leaf = chain;

        _root = engine.CreateObject("Hen").Transform;
        _root.LocalScale = new Vector3(0.8f);
        var body = Part(engine, "Body", _root);
        var neck = Part(engine, "Neck", body);
        Part(engine, "Head", neck);
        foreach (var side in new[] { "Left", "Right" })
        {
            Part(engine, side + " foot", Part(engine, side + " leg", body));
            Part(engine, side + " wing", body);
        }
    }

    [Benchmark(Description = "read a leaf's world position, five levels deep")]
    public Vector3 ReadLeafPosition() => _leaf.Position;

    [Benchmark(Description = "read each world matrix of a root with 8 parts, nothing moved")]
    public float ReadParts()
    {
        var sum = 0f;
        foreach (var part in _parts)
            sum += part.LocalToWorldMatrix.M41;
        return sum;
    }

    [Benchmark(Description = "move a root with 8 parts, then read each part's world matrix")]
    public float MoveRootThenReadParts()
    {
        _root.Position = new Vector3(_x += 0.01f, 0f, 0f);
        var sum = 0f;
        foreach (var part in _parts)
            sum += part.LocalToWorldMatrix.M41;
        return sum;
    }

    private Transform Part(GameEngine engine, string name, Transform parent)
    {
        var part = engine.CreateObject(name, parent).Transform;
        part.LocalPosition = new Vector3(0f, 0.3f, 0.1f);
        part.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.2f, 0.1f, 0f);
        _parts.Add(part);
        return part;
    }
}
