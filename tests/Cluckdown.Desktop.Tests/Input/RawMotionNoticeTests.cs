/*
 * Checks that the notice looks for raw motion once and warns at most once, though the mouse is
 * locked four times.
 */
using Cluckdown.Desktop.Input;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Desktop.Tests.Input;

public sealed class RawMotionNoticeTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void WithoutRawMotion_TheLogSaysSoOnce_HoweverOftenPlayTakesTheMouse(bool available, int warnings)
    {
        var log = new Log();
        var seen = new CaptureLogSink();
        log.AddSink(seen);
        var asked = 0;
        // The count is raised before the comparison, which therefore holds, so the answer is
        // simply the given availability.
        var notice = new RawMotionNotice(log, () => ++asked > 0 && available);

        for (var i = 0; i < 4; i++)
            notice.Locked();

        Assert.Equal(warnings, seen.At(LogLevel.Warning).Count(e => e.Message == RawMotion.UnavailableWarning));
        Assert.Equal(1, asked);
    }
}
