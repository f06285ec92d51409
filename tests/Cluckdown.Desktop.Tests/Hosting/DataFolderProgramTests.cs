/*
 * Runs the real program against full disks and against saves, folders and side files without write
 * permission, and checks that it exits with 0, says what it could not do and leaves the save
 * intact. The permission tests share a pattern: WriteSaveAndScript stores coins = 100 and a script
 * that expects 100 and then sets 7, a permission is taken away, and RunUnprivileged starts the
 * program. Coins read back afterwards, or the unchanged bytes of the file, tell whether the change
 * was kept. Permissions must be set after the save is written, since the setup needs to write too.
 */
using System.Runtime.Versioning;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>The real program on a data folder that works against it: a full disk, files and folders it may not write.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderProgramTests
{
    // Proves the save was loaded, then changes it, which a run that may not write must not keep.
    private const string LoadAndChange = "expect-pref coins 100\nset-pref coins 7\nframes 2\n";

    [DevFullFact]
    public void ALogFileOnAFullDisk_IsTurnedOffWithOneMessage_AndTheRunGoesOn()
    {
        using var data = new TempFolder();
        // The link sends the program's log to a device on which every write fails as if the disk
        // were full.
        File.CreateSymbolicLink(data.File("player.log"), DevFullFactAttribute.Path);

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--frames", "5", "--report", "-"]);

        Assert.True(exitCode == 0, output);
        // The log fails on its first write and would on later ones, so a single matching line
        // shows that it was turned off and not retried with a message each time.
        Assert.Single(output.Split('\n'), line => line.Contains("stopped writing", StringComparison.Ordinal) && line.Contains("player.log", StringComparison.Ordinal));
        // Lines of a .NET stack trace begin this way, so the failure must be reported without one.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.Contains("\"frames\": 5", output, StringComparison.Ordinal);
    }

    [SmallDiskFact]
    public void ASaveOnAFullDisk_StaysWhereItIs_AndTheRunGoesOnInMemory()
    {
        using var data = new TempFolder();
        // The save is made outside the small disk, and the launcher is given its path together
        // with the disk and the folder that receives the result.
        var save = data.File("save.db");
        Saves.Write(save, "coins", 100);
        var disk = data.File("disk");
        var after = data.File("after");
        Directory.CreateDirectory(disk);
        Directory.CreateDirectory(after);

        var (exitCode, output) = ProgramProcess.Run(
            ["--headless", "--data-dir", disk, "--frames", "3"], launcher: SmallDisk.Launcher(disk, save, after));

        Assert.True(exitCode == 0, output);
        Assert.Single(output.Split('\n'), line => line.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains("left untouched", output, StringComparison.Ordinal);
        // The copy in the after folder must match the first save byte for byte, so neither a
        // partial write nor an empty new store passes.
        Assert.Equal(File.ReadAllBytes(save), File.ReadAllBytes(Path.Combine(after, PreferenceStores.FileName)));
        // A full disk must not be taken for a damaged save and the file set aside under another
        // name.
        Assert.Empty(Directory.GetFiles(after, "*.broken-*"));
    }

    [UnprivilegedFact]
    public void ASaveInAReadOnlyFolder_IsLoaded_AndTheRunSaysItsChangesAreNotKept()
    {
        // The save gets a subfolder of its own, so the script can stay outside the folder that
        // becomes read-only.
        using var data = new TempFolder();
        var folder = data.File("saves");
        var (store, script) = WriteSaveAndScript(data, folder);
        var original = File.ReadAllBytes(store);
        // Without write permission on the folder its files can still be listed and opened, but
        // none can be created, renamed or deleted in it.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var (exitCode, output) = RunUnprivileged(folder, script);

        // Write permission comes back before the assertions, so the temporary folder can be
        // deleted even when one of them fails.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        Assert.Single(output.Split('\n'), line => line.Contains("will not be kept", StringComparison.Ordinal) && line.Contains(store, StringComparison.Ordinal));
        Assert.Equal(original, File.ReadAllBytes(store));
        // The store must be alone in the folder, with no side file or set-aside copy next to it.
        Assert.Equal([PreferenceStores.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [UnprivilegedFact]
    public void AReadOnlySave_LeavesNothingBehind_SoItSavesAgainOnceItIsWritable()
    {
        using var data = new TempFolder();
        var (store, script) = WriteSaveAndScript(data, data.Path);
        // Only the file is read-only here. The folder stays writable, so SQLite's side files could
        // still be created beside the save.
        File.SetUnixFileMode(store, UnixFileMode.UserRead);

        var (readOnlyExit, readOnlyOutput) = RunUnprivileged(data.Path, script);

        Assert.True(readOnlyExit == 0, readOnlyOutput);
        Assert.Contains("will not be kept", readOnlyOutput, StringComparison.Ordinal);
        Assert.False(File.Exists(store + "-shm"), "a -shm was left beside the read-only save");
        Assert.False(File.Exists(store + "-wal"), "a -wal was left beside the read-only save");

        File.SetUnixFileMode(store, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // The same script expects coins to be 100 again, so this run also proves that the first
        // one did not keep its change to 7.
        var (writableExit, writableOutput) = RunUnprivileged(data.Path, script);

        Assert.True(writableExit == 0, writableOutput);
        Assert.DoesNotContain("[error]", writableOutput, StringComparison.Ordinal);
        Assert.Equal(7, Saves.ReadInt(store, "coins"));
    }

    [UnprivilegedFact]
    public void AReadOnlyShmLeftByAnEarlierRun_IsMadeWritable_AndTheSaveIsWritten()
    {
        using var data = new TempFolder();
        var (store, script) = WriteSaveAndScript(data, data.Path);
        File.WriteAllBytes(store + "-shm", new byte[32768]);
        // Nobody has write permission on the side file, its owner included, so the program has to
        // change its mode before the save can be written.
        File.SetUnixFileMode(store + "-shm", UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var (exitCode, output) = RunUnprivileged(data.Path, script);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[error]", output, StringComparison.Ordinal);
        Assert.Equal(7, Saves.ReadInt(store, "coins"));
    }

    // A save holding coins = 100 in folder, and the script that checks it was loaded and then changes it.
    private static (string Store, string Script) WriteSaveAndScript(TempFolder data, string folder)
    {
        // Does nothing when the folder exists already, as when a test passes the data folder
        // itself.
        Directory.CreateDirectory(folder);
        var store = Path.Combine(folder, PreferenceStores.FileName);
        Saves.Write(store, "coins", 100);
        var script = data.File("load-and-change.cluck");
        File.WriteAllText(script, LoadAndChange);
        return (store, script);
    }

    /// <summary>
    /// Permission bits do not hold root back, so the program is started through a launcher that
    /// gives up those rights. Otherwise a read-only save could be written after all.
    /// </summary>
    private static (int ExitCode, string Output) RunUnprivileged(string dataDir, string script) =>
        ProgramProcess.Run(["--headless", "--data-dir", dataDir, "--script", script], launcher: Unprivileged.Launcher);
}
