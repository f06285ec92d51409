namespace Cluckdown.Engine.Platform;

/// <summary>
/// Things the game loads by path at run time (templates, clips, meshes), registered by the content at start.
/// A resource registered with a loader is made the first time it is loaded, so start-up pays only for what is used.
/// </summary>
public sealed class Resources
{
    private readonly Dictionary<string, Lazy<object>> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, object resource) => _byPath[path] = new Lazy<object>(resource);

    public void Register(string path, Func<object> load) => _byPath[path] = new Lazy<object>(load, LazyThreadSafetyMode.None);

    /// <summary>The resource at <paramref name="path"/> when it exists and is a <typeparamref name="T"/>; otherwise null.</summary>
    public T? Load<T>(string path)
        where T : class => _byPath.TryGetValue(path, out var resource) ? resource.Value as T : null;

    public IEnumerable<string> Paths => _byPath.Keys;
}
