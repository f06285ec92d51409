using Cluckdown.Engine.Core;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// Sets game time going again when a menu scene starts: a mission's frozen result menu leaves the time scale at 0 when
/// it loads a menu, and the menus' waits and fades run on game time.
/// </summary>
public sealed class TimeScaleRestore : Component
{
    protected override void Awake() => Time.TimeScale = 1f;
}
