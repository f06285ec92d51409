/*
 * A PlaybackClock turns real time into recorded frames to step, and the tests drive it as a
 * player's loop would: Advance once per picture, then Stepped with the recorded frame's length for
 * as long as WantsFrame agrees. WantsFrame takes the number of frames already stepped in this
 * picture, so the count must start at 0 again after each Advance.
 */
using Cluckdown.Desktop.Replays;

namespace Cluckdown.Desktop.Tests.Replays;

public sealed class PlaybackClockTests
{
    /// <summary>
    /// The expected count is 3 s × speed / recorded length: 4 × 3 × 60 = 720, or 3 × 15 = 45 for
    /// long frames.
    /// </summary>
    [Theory]
    [InlineData(1, 1f / 60f, 180)]
    [InlineData(2, 1f / 60f, 360)]
    [InlineData(4, 1f / 60f, 720)]
    [InlineData(1, 1f / 120f, 360)]
    [InlineData(1, 1f / 15f, 45)]
    public void ThreeSecondsOfPictures_PlayThreeSecondsOfTheRecordingTimesTheSpeed(int speed, float recorded, int frames)
    {
        var clock = new PlaybackClock();
        clock.SetSpeed(speed);
        var stepped = 0;
        for (var picture = 0; picture < 180; picture++)
        {
            clock.Advance(1.0 / 60.0);
            for (var n = 0; clock.WantsFrame(n); n++)
            {
                clock.Stepped(recorded);
                stepped++;
            }
        }

        // One frame either way allows for rounding in the summed times.
        Assert.InRange(stepped, frames - 1, frames + 1);
    }

    [Fact]
    public void Paused_NoFrameIsStepped_AndTheTimeWhilePausedIsNotMadeUpAfter()
    {
        var clock = new PlaybackClock { Paused = true };
        clock.Advance(5);
        Assert.False(clock.WantsFrame(0));

        clock.Paused = false;
        clock.Advance(1.0 / 60.0);
        Assert.True(clock.WantsFrame(0));
        clock.Stepped(1f / 60f);
        Assert.False(clock.WantsFrame(1));
    }

    [Fact]
    public void AMachineTooSlowForTheSpeed_StepsAFewFramesAPicture_AndDropsTheBacklog()
    {
        var clock = new PlaybackClock();
        clock.SetSpeed(4);
        clock.Advance(2);

        var stepped = 0;
        while (clock.WantsFrame(stepped))
        {
            clock.Stepped(1f / 60f);
            stepped++;
        }

        // Two seconds at speed 4 make 480 frames due; the limit for one picture grows with the
        // speed.
        Assert.Equal(PlaybackClock.FramesPerPicture * 4, stepped);
        // Advancing by 0 starts the next picture without adding time, so what is stepped now is
        // leftover backlog.
        clock.Advance(0);
        var after = 0;
        while (clock.WantsFrame(after))
        {
            clock.Stepped(1f / 60f);
            after++;
        }

        // Not the seven seconds of recording still due: a quarter of a second at most.
        Assert.InRange(after, 1, 15);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(-1)]
    public void ASpeedThatIsNotOffered_IsIgnored(int speed)
    {
        var clock = new PlaybackClock();
        // Starts from 2, so a refused speed must leave the earlier choice standing.
        clock.SetSpeed(2);

        clock.SetSpeed(speed);

        Assert.Equal(2, clock.Speed);
    }
}
