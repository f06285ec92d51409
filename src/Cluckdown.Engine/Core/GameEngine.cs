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
/// 4. fixed steps at 50 Hz of game time (components' FixedUpdate, then physics and its notifications), as many as the
/// frame's time (see <see cref="GameTime.MaximumDeltaTime"/>); 5. frame steps
/// in creation order; 6. due routines and delayed calls in start order; 7. late steps, UI tweens and audio; 8. the
/// overlay pass and render, from <see cref="MainCamera"/>; 9. removal of destroyed objects, then the counts of repeated
/// step faults that are due; then the preference store commits the frame's writes.
/// A step that throws is logged and the frame goes on; the same exception from the same component and step is
/// logged in full once, then counted (at most once a second, and when it stops). The engine's own parts of the frame are
/// kept apart the same way, so nothing that goes wrong in a frame ends the process. A routine that ends by any path
/// is disposed once: stopped, deactivated or destroyed, its finally blocks run inside the call that ended it, or
/// at its next wait when it stopped itself. A background load that a later load replaces is done at once, superseded.
/// </summary>
public sealed class GameEngine
{
    /// <summary>The frame after the clock has advanced, in order, each named for the log should it throw.</summary>
    private static readonly (string Part, Action<GameEngine> Run)[] FrameParts =
    [
        ("scene load", static e => e.Scenes.ProcessPending()),
        ("input", static e => e.Input.Snapshot()),
        ("pointer events", static e => e.UI.ProcessPointer()),
        ("start steps", static e => e.Lifecycle.ForEach(ComponentStep.Start)),
        ("fixed steps", static e => e.RunFixedSteps()),
        ("frame steps", static e => e.Lifecycle.ForEach(ComponentStep.Update)),
        ("routines", static e => e.Scheduler.Step()),
        ("late steps", static e => e.Lifecycle.ForEach(ComponentStep.LateUpdate)),
        ("UI update", static e => e.UI.Update()),
        ("audio", static e => e.Audio.Update()),
        ("overlay pass", static e => e.DrawOverlays()),
        ("render", static e => e.Renderer?.Render(e)),
        ("sweep", static e => e.Lifecycle.Sweep()),
        ("fault counts", static e => e.Lifecycle.ReportRepeatedFaults()),
        ("save", static e => e.Prefs.Commit()),
    ];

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
        Input = new InputState(Log);
        Physics = new PhysicsWorld(Log);
        Application = new Application(Log, options.OpenLink ?? (_ => { }), options.CopyText ?? (_ => { }));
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

    public InputState Input { get; }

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

    /// <summary>The live objects without a parent, in creation order, as a list taken when asked for.</summary>
    public IReadOnlyList<GameObject> RootObjects => [.. Lifecycle.Objects.Where(o => !o.IsDestroyed && o.Transform.Parent is null)];

    /// <summary>
    /// The camera the scene is seen and heard from: of the enabled cameras on active objects, the first tagged
    /// MainCamera, else the first in creation order; null when no camera can show. The renderer draws from it.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            // Asked every frame by the renderer and the ears, so it looks only at the enabled cameras, with no enumerator to allocate.
            Camera? first = null;
            var cameras = Lifecycle.Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                var camera = (Camera)cameras[i];
                if (!camera.IsActiveAndEnabled)
                    continue;
                if (camera.GameObject.Tag == Camera.MainCameraTag)
                    return camera;
                first ??= camera;
            }

            return first;
        }
    }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Game time past the latest fixed step, short of the next one: the fixed steps' phase.</summary>
    internal double FixedRemainder
    {
        get => _fixedAccumulator;
        set => _fixedAccumulator = value;
    }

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
    public GameObject? FindWithTag(string tag) => FirstActive(tag, byTag: true);

    /// <summary>Every active object with the tag, in creation order, as a list taken now: the caller may create and destroy while walking it.</summary>
    public IReadOnlyList<GameObject> FindObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        FindObjectsWithTag(tag, found);
        return found;
    }

    /// <summary>Clears <paramref name="results"/> and fills it as <see cref="FindObjectsWithTag(string)"/> would, allocating nothing once it has room.</summary>
    public void FindObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        var objects = Lifecycle.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Tag == tag && objects[i].ActiveInHierarchy)
                results.Add(objects[i]);
        }
    }

    /// <summary>The first active object with the name, in creation order.</summary>
    public GameObject? Find(string name) => FirstActive(name, byTag: false);

    /// <summary>The first live component of that kind, in creation order; on active objects only unless asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        var components = Lifecycle.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && Finds(components[i], includeInactive))
                return match;
        }

        return null;
    }

    /// <summary>
    /// Every live component of that kind, in creation order, as a list taken now: the caller may add and destroy
    /// components while walking it. On active objects only unless asked.
    /// </summary>
    public IReadOnlyList<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        FindObjectsOfType(found, includeInactive);
        return found;
    }

    /// <summary>Clears <paramref name="results"/> and fills it as <see cref="FindObjectsOfType{T}(bool)"/> would, allocating nothing once it has room.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        var components = Lifecycle.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && Finds(components[i], includeInactive))
                results.Add(match);
        }
    }

    // A loop rather than a query: lookups run every frame in places, and a query's closure would cost an allocation each.
    private GameObject? FirstActive(string text, bool byTag)
    {
        var objects = Lifecycle.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if ((byTag ? objects[i].Tag : objects[i].Name) == text && objects[i].ActiveInHierarchy)
                return objects[i];
        }

        return null;
    }

    private static bool Finds(Component component, bool includeInactive) =>
        !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy);

    /// <summary>Runs one frame that advanced <paramref name="deltaSeconds"/> of real time.</summary>
    public void Step(float deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        foreach (var (part, run) in FrameParts)
        {
            try
            {
                run(this);
            }
            catch (Exception exception)
            {
                // Whatever a part of the frame meets (a script's odd value, a fault of the engine's own), the frame goes on
                // and so does the game: a fault the game could play through must not cost the player the run.
                Lifecycle.ReportFault(part, exception);
            }
        }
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

    private void DrawOverlays()
    {
        Gui.BeginPass();
        try
        {
            Lifecycle.ForEach(ComponentStep.OnGUI);
        }
        finally
        {
            Gui.EndPass();
        }
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        // At most the most a frame runs: the accumulator holds less than a step, and a frame is no longer than the most.
        var steps = (int)((_fixedAccumulator + 1e-7) / GameTime.FixedDeltaTime);
        // The transforms hold the poses drawn last frame, at last frame's game time.
        Physics.BeginFrame(steps, Time.Time - Time.DeltaTime);
        Time.BeginFixedSteps();
        try
        {
            for (var step = 0; step < steps; step++)
            {
                _fixedAccumulator -= GameTime.FixedDeltaTime;
                Lifecycle.ForEach(ComponentStep.FixedUpdate);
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
