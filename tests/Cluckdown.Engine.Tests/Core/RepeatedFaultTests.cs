using System.Text.RegularExpressions;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Core;

/// <summary>
/// A component step that throws the same exception frame after frame is logged in full once, then as a count of
/// repeats once a second and when it stops, so the log stays readable and small.
/// </summary>
public partial class RepeatedFaultTests
{
    private const string Message = "the trough is empty";

    public static TheoryData<string, int[], float, bool, int, int> Patterns => new()
    {
        // name, frames that throw (first and last of each burst), time scale, new text each time, logged in full, repeats counted
        { "every frame for 2.5 s", [1, 150], 1f, false, 1, 149 },
        { "every frame for 2.5 s with the game frozen", [1, 150], 0f, false, 1, 149 },
        { "two bursts with a short gap", [1, 30, 41, 70], 1f, false, 1, 59 },
        { "two bursts with a long quiet between", [1, 30, 151, 160], 1f, false, 2, 38 },
        { "a different text each time", [1, 5], 1f, true, 5, 0 },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void ARepeatedFault_IsLoggedInFullOnce_ThenCounted(string name, int[] bursts, float timeScale, bool newText, int inFull, int counted)
    {
        _ = name;
        ExpectedErrors.Expect(Message);
        var test = new TestEngine();
        test.Engine.Time.TimeScale = timeScale;
        var faulty = test.AddObjectWithProbe("Faulty");
        faulty.DuringUpdate = p =>
        {
            if (Throws(bursts, p.Time.FrameCount))
                throw new InvalidOperationException(newText ? $"{Message} ({p.Time.FrameCount})" : Message);
        };

        test.Step(bursts[^1] + 120);

        var full = test.Errors.Where(e => e.Contains("InvalidOperationException: " + Message, StringComparison.Ordinal)).ToList();
        var counts = test.Errors.Select(e => RepeatCount().Match(e)).Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value)).ToList();
        Assert.Equal(inFull, full.Count);
        Assert.All(full, e => Assert.Contains("Faulty (Probe) in Update", e, StringComparison.Ordinal));
        Assert.Equal(counted, counts.Sum());
        Assert.Equal(test.Errors.Count, full.Count + counts.Count);
        // Counts come at most once a second while it throws, and once more when it has stopped.
        var seconds = (bursts[^1] - bursts[0] + 1) / 60f;
        Assert.InRange(counts.Count, counted > 0 ? 1 : 0, (int)seconds + 2 * (bursts.Length / 2));
        if (counted > 0)
            Assert.Contains("then stopped", test.Errors[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void TheSameFaultInTwoStepsOrTwoComponents_IsLoggedInFullForEach()
    {
        ExpectedErrors.Expect(Message);
        var test = new TestEngine();
        var first = test.AddObjectWithProbe("First");
        var second = test.AddObjectWithProbe("Second");
        Action<Probe> fail = _ => throw new InvalidOperationException(Message);
        first.DuringUpdate = fail;
        first.DuringLateUpdate = fail;
        second.DuringUpdate = fail;

        test.Step(10);

        var full = test.Errors.Where(e => e.Contains("InvalidOperationException: " + Message, StringComparison.Ordinal)).ToList();
        Assert.Equal(3, full.Count);
        Assert.Contains(full, e => e.StartsWith("First (Probe) in Update:", StringComparison.Ordinal));
        Assert.Contains(full, e => e.StartsWith("First (Probe) in LateUpdate:", StringComparison.Ordinal));
        Assert.Contains(full, e => e.StartsWith("Second (Probe) in Update:", StringComparison.Ordinal));
    }

    private static bool Throws(int[] bursts, long frame)
    {
        for (var i = 0; i < bursts.Length; i += 2)
        {
            if (frame >= bursts[i] && frame <= bursts[i + 1])
                return true;
        }

        return false;
    }

    [GeneratedRegex(@"threw the same InvalidOperationException (\d+) more times")]
    private static partial Regex RepeatCount();
}
