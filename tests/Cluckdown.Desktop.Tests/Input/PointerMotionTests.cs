/*
 * Feeds PointerMotion sequences of raw mouse deltas and checks that jumps come out as zero while
 * real motion passes unchanged.
 */
using System.Numerics;
using Cluckdown.Desktop.Input;

namespace Cluckdown.Desktop.Tests.Input;

public sealed class PointerMotionTests
{
    /// <summary>
    /// In the locking run the state changes on the third frame, so its 7 and the following 320 are
    /// dropped, and -2 is the first motion reported again.
    /// </summary>
    public static TheoryData<string, (float X, float Y, bool Locked)[], float[]> Runs => new()
    {
        { "the first frame's jump from the corner", [(640, 360, false), (3, 0, false), (0.25f, 0, false)], [0, 3, 0.25f] },
        { "locking: the frame it happens and the next", [(1, 0, false), (5, 0, false), (7, 0, true), (320, 0, true), (-2, 0, true)], [0, 5, 0, 0, -2] },
        { "unlocking, the same", [(1, 0, true), (4, 0, true), (9, 0, false), (-537, 0, false), (6, 0, false)], [0, 0, 0, 0, 6] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void JumpsOfThePointer_AreNoMotion_WhileRealMotionKeepsItsFractions(string because, (float X, float Y, bool Locked)[] frames, float[] expected)
    {
        var motion = new PointerMotion();

        // One instance takes the frames in order, since its answer depends on earlier ones.
        var reported = frames.Select(f => motion.Next(new Vector2(f.X, f.Y), f.Locked).X).ToArray();

        Assert.True(expected.SequenceEqual(reported), $"{because}: expected {string.Join(' ', expected)}, found {string.Join(' ', reported)}");
    }
}
