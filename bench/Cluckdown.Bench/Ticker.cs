using Cluckdown.Engine.Core;

namespace Cluckdown.Bench;

/// <summary>A component with a frame step and a late step that do almost nothing, so a frame measures the engine's walk.</summary>
public sealed class Ticker : Component
{
    public int Ticks { get; private set; }

    protected override void Update() => Ticks++;

    protected override void LateUpdate() => Ticks--;
}
