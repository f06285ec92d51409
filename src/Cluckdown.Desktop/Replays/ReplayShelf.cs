using System.Globalization;
using System.Text.RegularExpressions;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Replays;
using Cluckdown.Game.Replays;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// The window's replays, in the data folder's <c>replays/</c>: a save asked for from a result menu writes the mission just
/// played, from its load to the end of the frame, as "Mission 7 2025-01-04 12-30-05 won.cluckreplay"; the list reads the folder; a replay
/// to watch is played by a copy of the program in a window of its own (<see cref="ReplayWatch"/>). A playback of a
/// window's run has a shelf without a recording in its place, so the game's menus are as they were: a save shows as
/// done, and nothing is written, listed or watched.
/// </summary>
internal sealed partial class ReplayShelf(RunRecording? recording, string dataFolder, Log log) : IReplayShelf
{
    public const string FolderName = "replays";

    private const string DateFormat = "yyyy-MM-dd HH-mm-ss";

    private (string Mission, string Outcome)? _toSave;

    public ReplaySaving? LastSave { get; private set; }

    /// <summary>The replay asked to be watched, until the host plays it.</summary>
    public SavedReplay? ToWatch { get; private set; }

    private string Folder => Path.Combine(dataFolder, FolderName);

    public void Save(string mission, string outcome)
    {
        _toSave = (mission, outcome);
        LastSave = null;
    }

    public void Watch(SavedReplay replay) => ToWatch = recording is null ? null : replay;

    public IReadOnlyList<SavedReplay> List()
    {
        if (recording is null || !Directory.Exists(Folder))
            return [];
        return [.. Directory.EnumerateFiles(Folder, "*" + ReplayFile.Extension)
            .Select(path => (Path: path, Name: Path.GetFileNameWithoutExtension(path), Written: File.GetLastWriteTimeUtc(path)))
            .OrderByDescending(f => f.Written)
            .ThenBy(f => f.Name, StringComparer.Ordinal)
            .Select(f => new SavedReplay(Title(f.Name), f.Path, RecordedHere(f.Path)))];
    }

    private static bool RecordedHere(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return ReplayFile.ReadBuild(file) == BuildIdentity.Current;
        }
        catch (Exception problem) when (problem is ReplayFileException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Does what the frame asked for; between frames, where the recording ends a frame.</summary>
    public void AfterFrame(DateTime now)
    {
        if (_toSave is not var (mission, outcome))
            return;
        _toSave = null;
        if (recording is null)
        {
            LastSave = new ReplaySaving(true, "saved in the recorded run");
            return;
        }

        var path = FreePath($"{Safe(mission)} {now.ToString(DateFormat, CultureInfo.InvariantCulture)} {Safe(outcome)}");
        if (recording.SaveMission(path) is { } problem)
        {
            log.Error($"The replay could not be saved in {Folder}: {problem}");
            LastSave = new ReplaySaving(false, problem);
            return;
        }

        log.Info($"Replay saved: {path}");
        LastSave = new ReplaySaving(true, Path.GetFileName(path));
    }

    /// <summary>The watch asked for is being taken up.</summary>
    public void Watched() => ToWatch = null;

    /// <summary>"Mission 7, won, 4 Jan 2025 12:30" from the file's name; a name of another shape is shown as it is.</summary>
    internal static string Title(string name)
    {
        var parts = Named().Match(name);
        if (!parts.Success || !DateTime.TryParseExact(parts.Groups["date"].Value, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return name;
        return $"{parts.Groups["mission"].Value}, {parts.Groups["outcome"].Value}, {date.ToString("d MMM yyyy HH:mm", CultureInfo.InvariantCulture)}";
    }

    private string FreePath(string name)
    {
        var path = Path.Combine(Folder, name + ReplayFile.Extension);
        for (var copy = 2; File.Exists(path); copy++)
            path = Path.Combine(Folder, $"{name} ({copy}){ReplayFile.Extension}");
        return path;
    }

    // A mission's name is the game's own, but a file name takes no slash.
    private static string Safe(string words) => Unsafe().Replace(words, "_");

    [GeneratedRegex(@"^(?<mission>.+) (?<date>\d{4}-\d\d-\d\d \d\d-\d\d-\d\d) (?<outcome>[a-z]+)( \(\d+\))?$")]
    private static partial Regex Named();

    [GeneratedRegex(@"[^A-Za-z0-9 _-]")]
    private static partial Regex Unsafe();
}
