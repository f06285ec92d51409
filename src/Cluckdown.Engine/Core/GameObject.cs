namespace Cluckdown.Engine.Core;

/// <summary>
/// A named thing in a scene: a transform, a tag, an active flag and a list of components.
/// Objects are made through <see cref="GameEngine.CreateObject"/> or by instantiating a template.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    // Kept up to date by every change that can alter it (activation, a new parent, destruction), for this object and
    // everything below it, because the frame's passes, lookups and the UI ask for it all the time.
    private bool _activeInHierarchy = true;

    internal GameObject(GameEngine engine, string name, long id)
    {
        Engine = engine;
        Name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public GameEngine Engine { get; }

    /// <summary>Creation order; also the order frame steps run in.</summary>
    public long Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>A physics layer number from 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every parent are active, and it has not been destroyed.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    public bool KeptAcrossLoads { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a component type.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    /// <summary>The live components of that kind on this object, as a list taken now: the caller may add and destroy while walking it.</summary>
    public IReadOnlyList<T> GetComponents<T>()
        where T : class => [.. _components.Where(c => !c.IsDestroyed).OfType<T>()];

    /// <summary>The first component of that kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // By index: a foreach over the read-only view boxes its enumerator, and this lookup runs every frame in places.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>
    /// The live components of that kind on this object and below it, depth first, as a list taken now: the caller may
    /// add, destroy and reparent while walking it. Inactive objects and what is below them only when asked.
    /// </summary>
    public IReadOnlyList<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Clears <paramref name="results"/> and fills it as <see cref="GetComponentsInChildren{T}(bool)"/> would, allocating nothing once it has room.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        Collect(results, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>
    /// Activates or deactivates the object. Components of objects that become active wake and are enabled;
    /// those that become inactive are disabled and lose every running routine.
    /// </summary>
    public void SetActive(bool value)
    {
        if (value == _activeSelf || IsDestroyed)
            return;
        var wasActive = _activeInHierarchy;
        _activeSelf = value;
        RefreshActiveInHierarchy();
        Engine.Lifecycle.OnActiveChanged(this, wasActive);
    }

    public override string ToString() => Name;

    internal void OnParentChanged(bool wasActive)
    {
        RefreshActiveInHierarchy();
        Engine.Lifecycle.OnActiveChanged(this, wasActive);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        RefreshActiveInHierarchy();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // Before any component hears of the change, so each one it calls sees the whole subtree as it now is.
    private void RefreshActiveInHierarchy()
    {
        var active = !IsDestroyed && _activeSelf && (Transform.Parent?.GameObject._activeInHierarchy ?? true);
        if (active == _activeInHierarchy)
            return;
        _activeInHierarchy = active;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshActiveInHierarchy();
    }

    private void Collect<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
                results.Add(match);
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.Collect(results, includeInactive);
    }

    private void Attach(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Bind(this);
        _components.Add(component);
        Engine.Lifecycle.OnComponentAdded(component);
    }
}
