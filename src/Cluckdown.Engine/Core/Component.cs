using System.Collections;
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
/// Behaviour attached to a game object. The engine calls the steps below; see GameEngine for the frame order.
/// Engine services are reached through the component and come from the engine that owns its object.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public GameEngine Engine => GameObject.Engine;

    public GameTime Time => Engine.Time;

    public SceneManager Scenes => Engine.Scenes;

    public IPreferenceStore Prefs => Engine.Prefs;

    public Log Log => Engine.Log;

    public RandomSource Random => Engine.Random;

    public AudioSystem Audio => Engine.Audio;

    public PhysicsWorld Physics => Engine.Physics;

    public InputState Input => Engine.Input;

    public Resources Resources => Engine.Resources;

    public Application Application => Engine.Application;

    public QualitySettings Quality => Engine.Quality;

    public ImmediateGui Gui => Engine.Gui;

    /// <summary>A service the game registered with this engine; throws when there is none.</summary>
    public T GetService<T>()
        where T : class => Engine.Services.Get<T>();

    /// <summary>A disabled component gets no frame steps. Its routines keep running, as they are tied to the object.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled)
                return;
            _enabled = value;
            if (_gameObject is not null)
                Engine.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    /// <summary>In the lists of the frame steps it has a body for (from its first OnEnable until a sweep after it stopped).</summary>
    internal bool Listed { get; set; }

    /// <summary>In the list of components the start pass looks at.</summary>
    internal bool WaitingToStart { get; set; }

    internal long Order { get; set; }

    /// <summary>The routines and delayed calls it started, so stopping them looks at its own only; made at its first.</summary>
    internal OwnedWork? Work { get; set; }

    /// <summary>Runs once, when the object is first active (after the whole scene or template is built).</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first frame step, in the frame's start phase.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Runs at 50 Hz of game time, before the frame step; never while the time scale is 0.</summary>
    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    /// <summary>The immediate-mode overlay pass; runs every frame during render.</summary>
    protected virtual void OnGUI()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Starts a delayed routine: it runs at once up to its first wait, inside this call.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Engine.Scheduler.Start(this, routine);

    /// <summary>Ends the routine; its finally and using blocks run now, or at its next wait if it is stopping itself.</summary>
    public void StopCoroutine(Routine routine) => Engine.Scheduler.Stop(routine);

    /// <summary>Ends every routine this component started, as <see cref="StopCoroutine"/> does.</summary>
    public void StopAllCoroutines() => Engine.Scheduler.StopAll(this);

    /// <summary>Calls this component's parameterless operation <paramref name="methodName"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => Engine.Scheduler.Invoke(this, methodName, delaySeconds);

    public void CancelInvoke() => Engine.Scheduler.CancelInvokes(this);

    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation) =>
        Engine.Instantiate(template, position, rotation);

    public void Destroy(GameObject target) => Engine.Destroy(target);

    public void Destroy(Component target) => Engine.Destroy(target);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => $"{GameObject.Name} ({GetType().Name})";

    internal void Bind(GameObject gameObject) => _gameObject = gameObject;

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnGUI() => OnGUI();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();
}
