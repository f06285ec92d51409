using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.Core;

/// <summary>
/// The frame's passes. Each walks only the components it can reach: the start pass those enabled and not started yet,
/// each frame step those enabled whose type has a body for it; the main camera is looked for among the enabled cameras.
/// Disabled, hidden and destroyed components leave the lists at the next sweep, so a screen's hidden panels cost
/// nothing a frame.
/// </summary>
internal sealed partial class Lifecycle
{
    private readonly StepList _starting = new();
    private readonly StepList _fixedUpdating = new();
    private readonly StepList _updating = new();
    private readonly StepList _lateUpdating = new();
    private readonly StepList _drawingGui = new();
    private readonly StepList _cameras = new();
    private bool _listsStale;
    private bool _destroyedSinceSweep;

    /// <summary>The cameras enabled since the last sweep, in creation order; some may have stopped since.</summary>
    public StepList Cameras => _cameras;

    /// <summary>Runs <paramref name="step"/> on every component that qualifies, in creation order; components added meanwhile wait for the next frame.</summary>
    public void ForEach(ComponentStep step)
    {
        var list = ListOf(step) ?? throw new ArgumentException($"{step} is not a step of the frame's passes.", nameof(step));
        list.Run(step, _nextId, this);
        if (step == ComponentStep.Start)
            _starting.RemoveAll(static c => !(c.WaitingToStart = !c.Started && c.EnableCalled));
    }

    /// <summary>Removes destroyed objects and components from the registry, and what stopped from the passes' lists (the frame's last step).</summary>
    public void Sweep()
    {
        if (_destroyedSinceSweep)
        {
            _destroyedSinceSweep = false;
            _components.RemoveAll(static c =>
            {
                if (!c.IsDestroyed)
                    return false;
                c.GameObject.RemoveComponent(c);
                return true;
            });
            _objects.RemoveAll(static o => o.IsDestroyed);
        }

        if (!_listsStale)
            return;
        _listsStale = false;
        Predicate<Component> stopped = static c => !(c.Listed = c.EnableCalled);
        _fixedUpdating.RemoveAll(stopped);
        _updating.RemoveAll(stopped);
        _lateUpdating.RemoveAll(stopped);
        _drawingGui.RemoveAll(stopped);
        _cameras.RemoveAll(stopped);
    }

    private StepList? ListOf(ComponentStep step) =>
        step == ComponentStep.Start ? _starting
        : step == ComponentStep.FixedUpdate ? _fixedUpdating
        : step == ComponentStep.Update ? _updating
        : step == ComponentStep.LateUpdate ? _lateUpdating
        : step == ComponentStep.OnGUI ? _drawingGui
        : null;

    private void MarkEnabled(Component component)
    {
        component.EnableCalled = true;
        if (!component.Started && !component.WaitingToStart)
        {
            component.WaitingToStart = true;
            _starting.Add(component);
        }

        if (component.Listed)
            return;
        component.Listed = true;
        var type = component.GetType();
        if (ComponentStep.FixedUpdate.IsOverriddenBy(type))
            _fixedUpdating.Add(component);
        if (ComponentStep.Update.IsOverriddenBy(type))
            _updating.Add(component);
        if (ComponentStep.LateUpdate.IsOverriddenBy(type))
            _lateUpdating.Add(component);
        if (ComponentStep.OnGUI.IsOverriddenBy(type))
            _drawingGui.Add(component);
        if (component is Camera)
            _cameras.Add(component);
    }

    private void MarkDisabled(Component component)
    {
        component.EnableCalled = false;
        _listsStale = true;
    }
}
