namespace Cluckdown.Scripting.Paths;

/// <summary>One name of a path, with the index written after it (<c>Chicken[2]</c>), if any.</summary>
internal readonly record struct PathSegment(string Name, int? Index)
{
    public override string ToString() => Index is { } index ? $"{Name}[{index}]" : Name;
}
