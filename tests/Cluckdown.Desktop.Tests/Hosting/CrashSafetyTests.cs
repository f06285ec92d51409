/*
 * Starts the real program again and again on one data folder, kills it while a script saves every
 * frame, and checks the store after each kill. The script gives each frame's fields values that
 * follow from the frame number, so AssertOneCompleteSave can read one field and work out what the
 * others must be. The folder is kept between kills, so each run also has to open the store that
 * the last kill left.
 */
using System.Globalization;
using System.Text;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>
/// The program saves the whole record every frame; killing it at any moment must leave a store that opens
/// cleanly and holds one complete save, never a mix of two frames' values.
/// </summary>
public sealed class CrashSafetyTests
{
    private const int Kills = 30;
    /// <summary>
    /// The script has to outlast the wait for a commit and the random delay after it, so that the
    /// kill meets a program that is still saving.
    /// </summary>
    private const int ScriptFrames = 20_000;

    [Fact]
    public void KillingTheProgramMidSave_LeavesOneCompleteSave()
    {
        using var folder = new TempFolder();
        var script = folder.File("save-every-frame.cluck");
        File.WriteAllText(script, SaveEveryFrameScript());
        // The fixed seed repeats the same delays, though where in a save the kill lands still
        // depends on the machine.
        var random = new Random(20261223);

        for (var kill = 0; kill < Kills; kill++)
        {
            using (var program = ProgramProcess.Start(["--headless", "--data-dir", folder.Path, "--script", script]))
            {
                // There must be a commit to check before the kill. The delay of 0 to 199 ms after
                // it moves the kill to different points of the save.
                Waits.ForCommit(folder.File(PreferenceStores.FileName), "savedVariable", program);
                Thread.Sleep(random.Next(0, 200));
                program.Process.Kill(entireProcessTree: true);
                // The process must be gone before the store is opened here, or the check could run
                // while it still holds the file.
                program.Process.WaitForExit();
            }

            AssertOneCompleteSave(folder, kill);
        }
    }

    // Every field of frame n's save holds a value derived from n, so a mix of two frames shows.
    private static string SaveEveryFrameScript()
    {
        var script = new StringBuilder();
        for (var n = 1; n <= ScriptFrames; n++)
        {
            script.Append(CultureInfo.InvariantCulture, $"set Variables.playerMoney {n}\n");
            script.Append(CultureInfo.InvariantCulture, $"set Variables.playerLevel {n + 1}\n");
            script.Append(CultureInfo.InvariantCulture, $"set Variables.totalGernades {n + 2}\n");
            script.Append(CultureInfo.InvariantCulture, $"set Variables.moveSpeed {n}.5\n");
            script.Append(CultureInfo.InvariantCulture, $"set Variables.playerName \"frame {n}\"\n");
            script.Append("call SavedVariables.SaveVariables\n");
            // Lets a frame pass between saves, so each save belongs to a frame of its own.
            script.Append("frames 1\n");
        }

        return script.ToString();
    }

    private static void AssertOneCompleteSave(TempFolder folder, int kill)
    {
        using var log = new TestLog();
        using var store = SqlitePreferenceStore.Open(folder.File(PreferenceStores.FileName), log.Log);

        Assert.Equal(1, store.GetInt("savedVariable"));
        // The money field gives the frame number: 41 must come with level 42, grenades 43, speed
        // 41.5 and the name "frame 41". Script frames start at 1, so 0 means no scripted save was
        // found.
        var n = store.GetInt("playerMoney");
        Assert.True(n > 0, $"after kill {kill + 1} the store holds no scripted save");
        var context = $"after kill {kill + 1}, frame {n}";
        Assert.True(n + 1 == store.GetInt("playerLevel"), context);
        Assert.True(n + 2 == store.GetInt("totalGernades"), context);
        // Exact comparison works because every n.5 up to the last script frame has an exact float
        // value.
        Assert.True(n + 0.5f == store.GetFloat("moveSpeed"), context);
        Assert.True($"frame {n}" == store.GetString("playerName"), context);
    }
}
