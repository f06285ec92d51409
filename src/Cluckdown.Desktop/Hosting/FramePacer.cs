namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Holds the window to a frame-rate cap by deadlines, not by a wait after each frame: a frame that ran late is made up by
/// a shorter wait after the next, so frames that hover round the budget still come at the cap's rate on average. raylib's
/// own cap waits out whatever is left of each frame on its own, and loses every overrun: frames of 12 and 20 ms in turn
/// ran at 55 a second under a cap of 60.
/// </summary>
internal sealed class FramePacer
{
    private double _next = double.NaN;
    private int _frameRate;

    /// <summary>
    /// Seconds to wait, once a frame is drawn at <paramref name="now"/> (seconds on a steady clock), before the next one
    /// starts; 0 with no cap (<paramref name="frameRate"/> 0 or less). A run more than a frame behind its deadlines starts
    /// afresh from now rather than hurrying frames out to catch up.
    /// </summary>
    public double WaitAfterFrame(double now, int frameRate)
    {
        if (frameRate <= 0)
        {
            _next = double.NaN;
            return 0;
        }

        var period = 1.0 / frameRate;
        var restart = frameRate != _frameRate || double.IsNaN(_next) || now - (_next + period) > period;
        _frameRate = frameRate;
        _next = restart ? now : _next + period;
        return Math.Max(0, _next - now);
    }
}
