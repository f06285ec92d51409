using Cluckdown.Desktop.Input;

namespace Cluckdown.Desktop.Tests.Input;

public sealed class ClickRecoveryTests
{
    // Each frame: the raw events read in it (P press, R release), then after '/' what raylib reports of the button
    // (p pressed, r released, d down). The result has one digit a frame: 1 where a lost click is reported. Raw events
    // are read after raylib's look at the frame's events, so raylib sees a raw event's click in the next frame at the
    // latest: a lost click waits for that frame, where the pointer is where it clicked.
    [Theory]
    [InlineData("a click between two frames, reported once raylib has read past it", "PR/,/", "01")]
    [InlineData("a slow click", "P/pd,/d,R/r", "000")]
    [InlineData("a press raw saw a frame before raylib", "P/,/pd,R/r", "000")]
    [InlineData("a release raw saw before raylib", "PR/pd,/r", "00")]
    [InlineData("a press raw saw early whose release came before raylib looked", "P/,R/", "01")]
    [InlineData("a press raylib saw before its raw event came", "/pd,PR/r", "00")]
    [InlineData("two clicks between two frames", "PRPR/,/,/", "011")]
    [InlineData("a lost click before a press raylib saw", "PRP/pd,/d,R/r,/", "0001")]
    [InlineData("a press the raw filter dropped, then a lost click", "/pd,R/r,/,/,PR/,/", "000001")]
    [InlineData("a release of a press the raw filter dropped", "R/,/", "00")]
    public void LostClicks_AreTheRawPressesRaylibNeverReported_OnceLetGo(string because, string frames, string expected)
    {
        var recovery = new ClickRecovery();
        var reported = string.Concat(frames.Split(',').Select(frame =>
        {
            var (raw, polled) = (frame.Split('/')[0], frame.Split('/')[1]);
            foreach (var e in raw)
            {
                if (e == 'P')
                    recovery.RawPress();
                else
                    recovery.RawRelease();
            }

            return recovery.Frame(polled.Contains('p'), polled.Contains('r'), polled.Contains('d')) ? "1" : "0";
        }));

        Assert.True(expected == reported, $"{because}: expected {expected}, found {reported}");
    }
}
