using System.Collections.Concurrent;
using System.Reflection;

namespace Cluckdown.Engine.Core;

/// <summary>One of the steps the engine calls on components, with its name for the log and the test of who gets it.</summary>
internal sealed class ComponentStep(string name, Func<Component, bool> qualifies, Action<Component> run)
{
    public static readonly ComponentStep Awake = new(nameof(Awake), static _ => true, static c => c.RunAwake());

    public static readonly ComponentStep OnEnable = new(nameof(OnEnable), static _ => true, static c => c.RunOnEnable());

    public static readonly ComponentStep Start = new(nameof(Start), static c => !c.Started && c.Awoken && Enabled(c), static c =>
    {
        c.Started = true;
        c.RunStart();
    });

    public static readonly ComponentStep FixedUpdate = new(nameof(FixedUpdate), Running, static c => c.RunFixedUpdate());

    public static readonly ComponentStep Update = new(nameof(Update), Running, static c => c.RunUpdate());

    public static readonly ComponentStep LateUpdate = new(nameof(LateUpdate), Running, static c => c.RunLateUpdate());

    public static readonly ComponentStep OnGUI = new(nameof(OnGUI), Running, static c => c.RunOnGUI());

    public static readonly ComponentStep OnDisable = new(nameof(OnDisable), static _ => true, static c => c.RunOnDisable());

    public static readonly ComponentStep OnDestroy = new(nameof(OnDestroy), static _ => true, static c => c.RunOnDestroy());

    // Shared by every engine of the process, and so by tests running side by side.
    private readonly ConcurrentDictionary<Type, bool> _overriders = new();

    public string Name { get; } = name;

    /// <summary>Whether a frame's pass over every component gives this step to <paramref name="component"/>.</summary>
    public bool Qualifies(Component component) => qualifies(component);

    public void Run(Component component) => run(component);

    /// <summary>Whether components of <paramref name="type"/> have a body of their own for this step (else calling it does nothing).</summary>
    public bool IsOverriddenBy(Type type) => _overriders.GetOrAdd(type, static (t, step) => step.FindsOverrideIn(t), this);

    public override string ToString() => Name;

    // A frame step reaches only components whose OnEnable has run: those are the ones the passes list.
    private static bool Enabled(Component component) => component.EnableCalled && component.IsActiveAndEnabled;

    private static bool Running(Component component) => component.Started && Enabled(component);

    private bool FindsOverrideIn(Type type) =>
        type.GetMethod(Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
