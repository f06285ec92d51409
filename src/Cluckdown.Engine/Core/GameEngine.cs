using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Platform;
using Cluckdown.Engine.Prefs;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Scenes;
using Cluckdown.Engine.Timing;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Core;

/// <summary>
/// One running game: its objects, services and the frame loop. Nothing here is global, so tests create as
/// many engines as they like. A frame (<see cref="Step(float)"/>) runs, in this order:
/// 1. a pending scene load; 2. the input snapshot, then pointer events on the UI; 3. start steps;
/// 4. fixed steps at 50 Hz of game time (components' FixedUpdate, then physics and its notifications); 5. frame steps in creation order; 6. due routines and delayed calls
/// in start order; 7. late steps, UI tweens and audio; 8. the overlay pass and render;
/// 9. removal of destroyed objects; then the preference store commits the frame's writes.
/// </summary>
public sealed class GameEngine
{
    private const int MaxFixedStepsPerFrame = 8;

    private double _fixedAccumulator;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new Log();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(Time, Log);
        Scenes = new SceneManager(this, Log);
        Prefs = options.Prefs ?? new InMemoryPreferenceStore();
        Random = new RandomSource(options.Seed);
        Audio = new AudioSystem(options.Audio, Log, Time, () => MainCamera);
        Physics = new PhysicsWorld(Log);
        Application = new Application(Log, options.OpenLink ?? (_ => { }));
        Quality = new QualitySettings(Log);
        Gui = new ImmediateGui(Input);
        UI = new UISystem(this);
    }

    public Log Log { get; }

    public GameTime Time { get; } = new();

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public IPreferenceStore Prefs { get; }

    public RandomSource Random { get; }

    public AudioSystem Audio { get; }

    /// <summary>Rigid bodies, colliders, queries and contact notifications, stepped in the fixed steps.</summary>
    public PhysicsWorld Physics { get; }

    public InputState Input { get; } = new();

    public UISystem UI { get; }

    public ImmediateGui Gui { get; }

    public Resources Resources { get; } = new();

    public Application Application { get; }

    public QualitySettings Quality { get; }

    public RenderSettings RenderSettings { get; } = new();

    public Screen Screen { get; } = new();

    /// <summary>Services the game registers for its components (see <see cref="Component.GetService{T}"/>).</summary>
    public Services Services { get; } = new();

    /// <summary>Draws each frame; null when headless.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => Lifecycle.Objects;

    public IEnumerable<GameObject> RootObjects => Lifecycle.Objects.Where(o => !o.IsDestroyed && o.Transform.Parent is null);

    /// <summary>The active camera tagged MainCamera, else the first active camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            // Asked every frame that sound plays (the ears follow it), so an index loop: no enumerator to allocate.
            Camera? first = null;
            var components = Lifecycle.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Camera camera || camera.IsDestroyed || !camera.GameObject.ActiveInHierarchy)
                    continue;
                if (camera.GameObject.Tag == Camera.MainCameraTag)
                    return camera;
                first ??= camera;
            }

            return first;
        }
    }

    internal Lifecycle Lifecycle { get; }

    public GameObject CreateObject(string name, Transform? parent = null) => Lifecycle.Create(name, parent);

    /// <summary>Makes the template's object at a position and rotation; it wakes once its build is done.</summary>
    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (Lifecycle.Build())
        {
            var root = Lifecycle.Create(template.Name, parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            template.Build(root);
            return root;
        }
    }

    /// <summary>Holds back waking of everything created until the scope ends, as a scene build does.</summary>
    public IDisposable BeginBuild() => Lifecycle.Build();

    /// <summary>Destroys the object and its children: they stop at once and are removed at the end of the frame.</summary>
    public void Destroy(GameObject gameObject) => Lifecycle.Destroy(gameObject);

    public void Destroy(Component component) => Lifecycle.Destroy(component);

    internal void DestroyImmediate(GameObject gameObject) => Lifecycle.Destroy(gameObject);

    /// <summary>Keeps a root object alive across scene loads. A child object cannot be kept on its own.</summary>
    public void KeepAcrossLoads(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
        {
            Log.Warning($"'{gameObject.Name}' is not a root object, so it cannot be kept across scene loads.");
            return;
        }

        gameObject.KeptAcrossLoads = true;
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public GameObject? FindWithTag(string tag) => Objects.FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    public IEnumerable<GameObject> FindObjectsWithTag(string tag) => Objects.Where(o => o.Tag == tag && o.ActiveInHierarchy);

    public GameObject? Find(string name) => Objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var component in Lifecycle.Components)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
                yield return match;
        }
    }

    /// <summary>Runs one frame that advanced <paramref name="deltaSeconds"/> of real time.</summary>
    public void Step(float deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        Scenes.ProcessPending();
        Input.Snapshot();
        UI.ProcessPointer();
        Lifecycle.ForEach(static c => !c.Started && c.Awoken && c.IsActiveAndEnabled, static c =>
        {
            c.Started = true;
            c.RunStart();
        });
        RunFixedSteps();
        Lifecycle.ForEach(static c => c.Started && c.IsActiveAndEnabled, static c => c.RunUpdate());
        Scheduler.Step();
        Lifecycle.ForEach(static c => c.Started && c.IsActiveAndEnabled, static c => c.RunLateUpdate());
        UI.Update();
        Audio.Update();
        Gui.BeginPass();
        Lifecycle.ForEach(static c => c.Started && c.IsActiveAndEnabled, static c => c.RunOnGUI());
        Gui.EndPass();
        Renderer?.Render(this);
        Lifecycle.Sweep();
        Prefs.Commit();
    }

    /// <summary>Runs <paramref name="frames"/> frames of a fixed delta, as headless runs and tests do.</summary>
    public void Step(int frames, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
            Step(deltaSeconds);
    }

    /// <summary>Steps fixed frames until <paramref name="condition"/> holds; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step(deltaSeconds);
        }

        return condition();
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        Time.BeginFixedSteps();
        try
        {
            while (_fixedAccumulator >= GameTime.FixedDeltaTime - 1e-7)
            {
                _fixedAccumulator -= GameTime.FixedDeltaTime;
                if (++steps > MaxFixedStepsPerFrame)
                {
                    // A long stall: drop the backlog rather than spiral into ever longer frames.
                    _fixedAccumulator = 0;
                    break;
                }

                Lifecycle.ForEach(static c => c.Started && c.IsActiveAndEnabled, static c => c.RunFixedUpdate());
                Physics.Step(GameTime.FixedDeltaTime);
            }
        }
        finally
        {
            Time.EndFixedSteps(Math.Max(_fixedAccumulator, 0));
        }

        Physics.UpdateDrawPoses(Time.FixedStepFraction);
    }
}
