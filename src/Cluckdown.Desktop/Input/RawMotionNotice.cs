using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Desktop.Input;

/// <summary>Tells the log, the first time play takes the mouse, when the look cannot have the mouse's raw motion; once a run.</summary>
internal sealed class RawMotionNotice(Log log, Func<bool> rawMotionAvailable)
{
    private bool _checked;

    /// <summary>Play has taken the mouse (the cursor is disabled).</summary>
    public void Locked()
    {
        if (_checked)
            return;
        _checked = true;
        if (!rawMotionAvailable())
            log.Warning(RawMotion.UnavailableWarning);
    }
}
