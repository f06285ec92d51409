using System.Collections;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Tests.Core;

/// <summary>
/// A component that records each lifecycle step it receives as "Label.Step" and can run a test's
/// code inside its steps.
/// </summary>
internal class Probe : Component
{
    public string Label { get; set; } = "?";

    public List<string>? Events { get; set; }

    public Action<Probe>? DuringStart { get; set; }

    public Action<Probe>? DuringFixedUpdate { get; set; }

    public Action<Probe>? DuringUpdate { get; set; }

    public Action<Probe>? DuringLateUpdate { get; set; }

    public void Record(string what) => Events?.Add($"{Label}.{what}");

    /// <summary>A routine that records "Label.tick" once a frame until it is stopped.</summary>
    public IEnumerator Tick()
    {
        while (true)
        {
            Record("tick");
            yield return null;
        }
    }

    public void Ping() => Record("Ping");

    public int Answer() => 42;

    protected override void Awake() => Record("Awake");

    protected override void OnEnable() => Record("OnEnable");

    protected override void Start()
    {
        Record("Start");
        DuringStart?.Invoke(this);
    }

    protected override void FixedUpdate()
    {
        Record("FixedUpdate");
        DuringFixedUpdate?.Invoke(this);
    }

    protected override void Update()
    {
        Record("Update");
        DuringUpdate?.Invoke(this);
    }

    protected override void LateUpdate()
    {
        Record("LateUpdate");
        DuringLateUpdate?.Invoke(this);
    }

    protected override void OnDisable() => Record("OnDisable");

    protected override void OnDestroy() => Record("OnDestroy");

    // Reached only by name, through Invoke.
    private void Pong() => Record("Pong");
}
