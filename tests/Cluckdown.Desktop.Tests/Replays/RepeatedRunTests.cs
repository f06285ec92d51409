using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Replays;

/// <summary>
/// One seed, one game, in every process: the bot's fight through mission 12 (a flock shot down into ragdolls, and grenades
/// thrown into it), played by separate processes of the real program, four at once and four one after another, ends with
/// the same report and passes through the same state, frame for frame. Each process seeds .NET's hash codes afresh, so a
/// game whose order followed them would part here.
/// </summary>
public sealed class RepeatedRunTests
{
    private const int Runs = 4;

    [Fact]
    public void TheBotsFight_GoesTheSameInSeparateProcesses_AtOnceAndOneAfterAnother()
    {
        using var data = new TempFolder();
        var atOnce = Enumerable.Range(0, Runs).Select(i => Start(data, $"together{i}")).ToList();
        var together = atOnce.Select(Finish).ToList();
        var inTurn = Enumerable.Range(0, Runs).Select(i => Finish(Start(data, $"alone{i}"))).ToList();

        var first = together[0];
        AssertAFight(first.Report);
        foreach (var run in together.Skip(1).Concat(inTurn))
        {
            Assert.Equal(first.Report, run.Report);
            Assert.Equal(first.Hashes.Length, run.Hashes.Length);
            var parted = Enumerable.Range(0, first.Hashes.Length).FirstOrDefault(i => first.Hashes[i] != run.Hashes[i], -1);
            if (parted >= 0)
                Assert.Fail($"{run.Name} parted from the first run at frame {parted + 1}: {first.Hashes[parted]} against {run.Hashes[parted]}");
        }
    }

    private static (string Name, ProgramProcess Program, string Report, string Hashes) Start(TempFolder data, string name)
    {
        var (report, hashes) = (data.File(name + ".json"), data.File(name + ".hashes"));
        var program = ProgramProcess.Start(
            ["--headless", "--in-memory-store", "--autoplay", "--scene", "Mission 12", "--seed", "12", "--report", report, "--frame-hashes", hashes]);
        return (name, program, report, hashes);
    }

    private static (string Name, string Report, string[] Hashes) Finish((string Name, ProgramProcess Program, string Report, string Hashes) run)
    {
        using var program = run.Program;
        Assert.True(program.Process.WaitForExit(TimeSpan.FromMinutes(3)), $"{run.Name} did not end:\n{program.Output}");
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, $"{run.Name} exited {program.Process.ExitCode}:\n{program.Output}");
        return (run.Name, File.ReadAllText(run.Report), File.ReadAllLines(run.Hashes));
    }

    private static void AssertAFight(string report)
    {
        using var json = JsonDocument.Parse(report);
        var mission = json.RootElement.GetProperty("mission");
        Assert.Equal("won", mission.GetProperty("outcome").GetString());
        Assert.True(mission.GetProperty("kills").GetInt32() >= 20, mission.ToString());
        // The run starts with three grenades.
        Assert.True(json.RootElement.GetProperty("player").GetProperty("totalGernades").GetInt32() < 3, "the bot threw no grenade");
    }
}
