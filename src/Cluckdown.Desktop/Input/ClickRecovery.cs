namespace Cluckdown.Desktop.Input;

/// <summary>
/// Finds the clicks of one mouse button that raylib's polled state lost. Raylib keeps only whether a button is down
/// when the frame's events have been read, so a press and its release that arrive between two frames leave no trace
/// (a quick click at a low frame rate, a touchpad tap). The X server's raw button events are counted beside it: a raw
/// press that raylib never reported, once its release has come, was such a click.
/// </summary>
/// <remarks>
/// The raw events come on a connection of their own, read after raylib has read its events for the frame, so a raw
/// press can come a frame before raylib reports it, and rarely a frame after; matching waits for both.
/// </remarks>
internal sealed class ClickRecovery
{
    // How long a press raylib reported waits for its raw event before it is taken to have had none (one filtered out).
    private const int CreditFrames = 2;

    // Raw presses raylib has not reported, oldest first, with whether their release has come.
    private readonly List<bool> _unreported = [];
    private readonly List<long> _credits = [];
    private long _frame;

    public void RawPress()
    {
        if (_credits.Count > 0)
        {
            _credits.RemoveAt(0);
            return;
        }

        _unreported.Add(false);
    }

    public void RawRelease()
    {
        var open = _unreported.IndexOf(false);
        if (open >= 0)
            _unreported[open] = true;
    }

    /// <summary>
    /// Takes raylib's view of the button this frame, after the frame's raw events; true when a lost click should be
    /// reported now, as a press and a release in this frame. Lost clicks wait for a frame in which raylib reports nothing
    /// of the button, and come one a frame.
    /// </summary>
    public bool Frame(bool pressed, bool released, bool down)
    {
        _frame++;
        // Oldest first, so the expired ones lead; a loop, since a lambda over the frame would allocate every frame.
        while (_credits.Count > 0 && _frame - _credits[0] > CreditFrames)
            _credits.RemoveAt(0);
        if (pressed)
            MatchReportedPress();
        if (pressed || released || down || _unreported.Count == 0 || !_unreported[0])
            return false;
        _unreported.RemoveAt(0);
        return true;
    }

    // Raylib reports a press only when the button is still down as its events are read, so the press it saw is the
    // newest one still open; presses before it that were already let go are the lost ones.
    private void MatchReportedPress()
    {
        var open = _unreported.LastIndexOf(false);
        var match = open >= 0 ? open : _unreported.Count - 1;
        if (match >= 0)
            _unreported.RemoveAt(match);
        else
            _credits.Add(_frame);
    }
}
