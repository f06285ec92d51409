namespace Cluckdown.Engine.Core;

/// <summary>
/// Keeps every object and component in creation order and runs their lifecycle steps.
/// While a scene or a template is being built, waking is held back so that every component sees its
/// fields and siblings set before its first step; the whole build then wakes in creation order.
/// </summary>
internal sealed partial class Lifecycle(GameEngine engine)
{
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly StepFaults _faults = new(engine.Log, engine.Time);
    private int _buildDepth;
    private long _nextId;

    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>The number the next object or component made is given: they count up from the engine's start.</summary>
    public long NextId
    {
        get => _nextId;
        set => _nextId = value;
    }

    /// <summary>The objects not destroyed: <see cref="Objects"/> keeps the destroyed ones until the frame's sweep.</summary>
    public int LiveObjectCount { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public GameObject Create(string name, Transform? parent)
    {
        var gameObject = new GameObject(engine, name, _nextId++);
        _objects.Add(gameObject);
        LiveObjectCount++;
        if (parent is not null)
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject;
    }

    /// <summary>Holds back waking until the returned scope ends; scopes nest.</summary>
    public BuildScope Build() => new(this);

    public void OnComponentAdded(Component component)
    {
        component.Order = _nextId++;
        _components.Add(component);
        if (_buildDepth == 0 && component.GameObject.ActiveInHierarchy)
            Wake(component);
    }

    public void OnActiveChanged(GameObject gameObject, bool wasActive)
    {
        var isActive = gameObject.ActiveInHierarchy;
        if (isActive == wasActive)
            return;
        // Only waking waits for the build to end; an object that was already running must stop at once,
        // or its routines and its enabled state would outlive the deactivation.
        if (!isActive)
            ForSubtree(gameObject, Deactivate);
        else if (_buildDepth == 0)
            ForSubtree(gameObject, Wake);
    }

    public void OnEnabledChanged(Component component)
    {
        if (!component.GameObject.ActiveInHierarchy || component.IsDestroyed)
            return;
        if (component.Enabled)
        {
            if (_buildDepth == 0)
                Wake(component);
        }
        else if (component.EnableCalled)
        {
            MarkDisabled(component);
            Call(component, ComponentStep.OnDisable);
        }
    }

    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
            return;
        foreach (var child in gameObject.Transform.Children.ToArray())
            Destroy(child.GameObject);
        foreach (var component in gameObject.Components.ToArray())
            Destroy(component);
        gameObject.MarkDestroyed();
        LiveObjectCount--;
        gameObject.Transform.DetachAll();
        _destroyedSinceSweep = true;
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        engine.Scheduler.StopAll(component);
        engine.Scheduler.CancelInvokes(component);
        if (component.EnableCalled)
        {
            MarkDisabled(component);
            Call(component, ComponentStep.OnDisable);
        }

        if (component.Awoken)
            Call(component, ComponentStep.OnDestroy);
        component.IsDestroyed = true;
        _destroyedSinceSweep = true;
    }

    /// <summary>Logs the counts of faults that keep repeating (see <see cref="StepFaults"/>); the frame's last step.</summary>
    public void ReportRepeatedFaults() => _faults.EndFrame();

    /// <summary>Logs what a part of the frame outside the components' steps threw, as a component's fault is logged.</summary>
    public void ReportFault(string part, Exception exception) => _faults.Report(part, exception);

    /// <summary>Runs a component step, logging (not propagating) what it throws, so one faulty component cannot stop the game.</summary>
    public void Call(Component component, ComponentStep step)
    {
        try
        {
            step.Run(component);
        }
        catch (Exception exception)
        {
            _faults.Report(component, step, exception);
        }
    }

    private void Wake(Component component)
    {
        if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
            return;
        if (!component.Awoken)
        {
            component.Awoken = true;
            Call(component, ComponentStep.Awake);
        }

        if (component.Enabled && !component.EnableCalled && component.GameObject.ActiveInHierarchy && !component.IsDestroyed)
        {
            MarkEnabled(component);
            Call(component, ComponentStep.OnEnable);
        }
    }

    private void Deactivate(Component component)
    {
        engine.Scheduler.StopAll(component);
        if (!component.EnableCalled)
            return;
        MarkDisabled(component);
        Call(component, ComponentStep.OnDisable);
    }

    private static void ForSubtree(GameObject root, Action<Component> step)
    {
        foreach (var component in root.Components.ToArray())
            step(component);
        foreach (var child in root.Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf)
                ForSubtree(child.GameObject, step);
        }
    }

    private void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        // Wake in creation order everything built (or left asleep) while the scope was open.
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (!component.Awoken || (component.Enabled && !component.EnableCalled))
                Wake(component);
        }
    }

    internal readonly struct BuildScope : IDisposable
    {
        private readonly Lifecycle _owner;

        public BuildScope(Lifecycle owner)
        {
            _owner = owner;
            owner._buildDepth++;
        }

        public void Dispose() => _owner.EndBuild();
    }
}
