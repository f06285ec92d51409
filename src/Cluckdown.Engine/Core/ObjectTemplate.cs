namespace Cluckdown.Engine.Core;

/// <summary>
/// A recipe for an object and its children. Instantiating runs <see cref="Build"/> on a fresh root object;
/// the whole result wakes together once it is built, as a loaded scene does.
/// </summary>
public sealed class ObjectTemplate(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    public Action<GameObject> Build { get; } = build;
}
