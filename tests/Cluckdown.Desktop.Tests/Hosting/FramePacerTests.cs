using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop.Tests.Hosting;

public sealed class FramePacerTests
{
    /// <summary>Runs frames that each take the given work in seconds, waiting as the pacer says; returns when each frame ended.</summary>
    private static List<double> Run(FramePacer pacer, int frameRate, IEnumerable<double> work, double start = 10.0)
    {
        var now = start;
        var ends = new List<double>();
        foreach (var seconds in work)
        {
            now += seconds;
            now += pacer.WaitAfterFrame(now, frameRate);
            ends.Add(now);
        }

        return ends;
    }

    [Theory]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(60)]
    public void FramesThatHoverRoundTheBudget_StillComeAtTheCapsRate(int frameRate)
    {
        var period = 1.0 / frameRate;
        // Every other frame overruns by half the budget, the ones between take a quarter of it.
        var work = Enumerable.Range(0, 600).Select(i => i % 2 == 0 ? period * 0.25 : period * 1.5);

        var ends = Run(new FramePacer(), frameRate, work);

        var rate = (ends.Count - 1) / (ends[^1] - ends[0]);
        Assert.InRange(rate, frameRate * 0.995, frameRate * 1.005);
    }

    [Fact]
    public void QuickFrames_AreHeldToTheCap_OneBudgetApart()
    {
        var ends = Run(new FramePacer(), 30, Enumerable.Repeat(0.004, 10));

        for (var i = 1; i < ends.Count; i++)
            Assert.Equal(1.0 / 30, ends[i] - ends[i - 1], 9);
    }

    [Fact]
    public void AFrameFarBehind_StartsTheDeadlinesAfresh_InsteadOfHurryingFramesOut()
    {
        var pacer = new FramePacer();
        var ends = Run(pacer, 60, [0.001, 0.001, 0.5, 0.001, 0.001]);

        // After the long frame the next ones are a budget apart again, with no burst of unwaited frames.
        Assert.Equal(1.0 / 60, ends[3] - ends[2], 9);
        Assert.Equal(1.0 / 60, ends[4] - ends[3], 9);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void NoCap_NeverWaits(int frameRate)
    {
        var pacer = new FramePacer();

        Assert.Equal(0, pacer.WaitAfterFrame(1.0, frameRate));
        Assert.Equal(0, pacer.WaitAfterFrame(1.001, frameRate));
    }

    [Fact]
    public void ANewCap_TakesEffectFromTheNextFrame()
    {
        var pacer = new FramePacer();
        var ends = Run(pacer, 60, Enumerable.Repeat(0.001, 5));

        var later = Run(pacer, 15, Enumerable.Repeat(0.001, 3), ends[^1]);

        Assert.Equal(1.0 / 15, later[1] - later[0], 9);
        Assert.Equal(1.0 / 15, later[2] - later[1], 9);
    }
}
