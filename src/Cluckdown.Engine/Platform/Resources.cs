namespace Cluckdown.Engine.Platform;

/// <summary>Things the game loads by path at run time (templates, clips, meshes), registered by the content at start.</summary>
public sealed class Resources
{
    private readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, object resource) => _byPath[path] = resource;

    /// <summary>The resource at <paramref name="path"/> when it exists and is a <typeparamref name="T"/>; otherwise null.</summary>
    public T? Load<T>(string path)
        where T : class => _byPath.TryGetValue(path, out var resource) ? resource as T : null;

    public IEnumerable<string> Paths => _byPath.Keys;
}
