namespace Cluckdown.Desktop.Input;

/// <summary>
/// Finds the clicks of one mouse button that raylib's polled state lost. Raylib keeps only whether a button is down
/// when the frame's events have been read, so a press and its release that arrive between two frames leave no trace
/// (a quick click at a low frame rate, a touchpad tap). The X server's raw button events are counted beside it: a raw
/// press that raylib never reported, once its release has come, was such a click.
/// </summary>
/// <remarks>
/// The raw events come on a connection of their own, read at the start of a frame, after raylib read its events at the
/// end of the last one; the wait that holds the frame rate comes in between. So a raw press can come a frame before
/// raylib reports it, and rarely a frame after; matching waits for both. A lost click waits as well, for the frame after
/// its press came: by then raylib has read the events up to it, and the pointer is where the click was, not where it
/// was before the hand moved.
/// </remarks>
internal sealed class ClickRecovery
{
    // How long a press raylib reported waits for its raw event before it is taken to have had none (one filtered out).
    private const int CreditFrames = 2;

    // Raw presses raylib has not reported, oldest first.
    private readonly List<RawPressEvent> _unreported = [];
    private readonly List<long> _credits = [];
    private long _frame;

    public void RawPress()
    {
        if (_credits.Count > 0)
        {
            _credits.RemoveAt(0);
            return;
        }

        // Raw events are read before the frame is taken, so this press belongs to the next one.
        _unreported.Add(new RawPressEvent(_frame + 1, Released: false));
    }

    public void RawRelease()
    {
        var open = _unreported.FindIndex(static press => !press.Released);
        if (open >= 0)
            _unreported[open] = _unreported[open] with { Released = true };
    }

    /// <summary>
    /// Takes raylib's view of the button this frame, after the frame's raw events; true when a lost click should be
    /// reported now, as a press and a release in this frame. Lost clicks wait for a frame after the one their press came
    /// in, in which raylib reports nothing of the button, and come one a frame.
    /// </summary>
    public bool Frame(bool pressed, bool released, bool down)
    {
        _frame++;
        // Oldest first, so the expired ones lead; a loop, since a lambda over the frame would allocate every frame.
        while (_credits.Count > 0 && _frame - _credits[0] > CreditFrames)
            _credits.RemoveAt(0);
        if (pressed)
            MatchReportedPress();
        if (pressed || released || down || _unreported.Count == 0 || !_unreported[0].Released || _unreported[0].Frame == _frame)
            return false;
        _unreported.RemoveAt(0);
        return true;
    }

    // Raylib reports a press only when the button is still down as its events are read, so the press it saw is the
    // newest one still open; presses before it that were already let go are the lost ones.
    private void MatchReportedPress()
    {
        var open = _unreported.FindLastIndex(static press => !press.Released);
        var match = open >= 0 ? open : _unreported.Count - 1;
        if (match >= 0)
            _unreported.RemoveAt(match);
        else
            _credits.Add(_frame);
    }

    // The frame a raw press was read for, and whether its release has come.
    private readonly record struct RawPressEvent(long Frame, bool Released);
}
