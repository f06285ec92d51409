using Cluckdown.Desktop.Hosting;
using Cluckdown.Engine.Replays;
using Cluckdown.Game.Replays;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// A run's part in replays, for the hosts' loops: the replay it plays back (which then gives each frame's real time and
/// ends the run), the recording it makes, the window's shelf of saved replays, and the frame hashes it writes.
/// </summary>
internal sealed class ReplayRun : IDisposable
{
    private readonly string? _recordTo;
    private readonly string? _recordMissionTo;
    private readonly FrameHashes? _hashes;
    private readonly ReplayShelf? _shelf;

    private ReplayRun(ReplayPlayer? player, RunRecording? recording, LaunchOptions options, FrameHashes? hashes, ReplayShelf? shelf)
    {
        Player = player;
        Recording = recording;
        _recordTo = options.Record;
        _recordMissionTo = options.RecordMission;
        _hashes = hashes;
        _shelf = shelf;
    }

    public ReplayPlayer? Player { get; }

    /// <summary>The recording from the first frame on, when the run is asked to keep one.</summary>
    public RunRecording? Recording { get; }

    /// <summary>True once a replay has been played to its end, or drifted from it.</summary>
    public bool IsOver => Player is { HasNextFrame: false };

    /// <summary>
    /// Starts playing <paramref name="replay"/> into the session, or else recording it when the options ask, or always in
    /// a window (<paramref name="shelf"/>), whose result menus can then save the run: once its first scene is built,
    /// before any frame. A playback has a shelf when the recorded run had one. Null, with the line that says why, when the
    /// replay asks for what this game cannot make (an action, a scene or a state it does not have).
    /// </summary>
    public static ReplayRun? Start(GameSession session, LaunchOptions options, Replay? replay, out string? refusal, bool shelf = false)
    {
        ReplayPlayer? player = null;
        try
        {
            player = replay is null ? null : ReplayPlayer.Start(session.Engine, replay);
        }
        catch (ReplayFileException problem)
        {
            refusal = $"The replay '{options.Replay}' cannot be played: the file {problem.Message}.";
            return null;
        }

        if (player is not null)
            session.Engine.Services.Add(player);
        var hashes = options.FrameHashes is { } path ? new FrameHashes(path) : null;
        var recording = replay is null && (options.Record is not null || options.RecordMission is not null || shelf) ? RunRecording.Start(session, options, shelf) : null;
        var shelved = replay is null ? shelf : RecordedSettings.HadShelf(replay.Header);
        var onShelf = shelved ? new ReplayShelf(recording, session.DataFolder, session.Log) : null;
        if (onShelf is not null)
            session.Engine.Services.Add<IReplayShelf>(onShelf);
        refusal = null;
        return new ReplayRun(player, recording, options, hashes, onShelf);
    }

    /// <summary>The real time to step the next frame with: the recorded one in a playback, else <paramref name="live"/>.</summary>
    public float NextDelta(float live) => Player?.BeginFrame() ?? live;

    /// <summary>Between frames: the frame's hash, and a save or a watch of a replay that the frame asked for.</summary>
    public void AfterFrame(GameSession session, StopSignals? signals = null)
    {
        _hashes?.Write(session.Engine);
        if (_shelf is null)
            return;
        _shelf.AfterFrame(DateTime.Now);
        if (_shelf.ToWatch is { } replay && signals is not null)
        {
            _shelf.Watched();
            ReplayWatch.Play(replay.File, session.DataFolder, signals, session.Log);
        }
    }

    /// <summary>Writes the recording, says how a playback ended, and returns the run's exit code in the light of both.</summary>
    public int Finish(GameSession session, int exitCode)
    {
        if (Player is { } player && !player.EndedAsRecorded() && player.Drift is { } drift)
        {
            Console.Error.WriteLine($"The replay drifted from its recording {drift}: the game no longer went as it was played.");
            return exitCode == 0 ? 1 : exitCode;
        }

        if (Recording is not { } recording)
            return exitCode;
        foreach (var (path, save) in new (string?, Func<string, string?>)[] { (_recordTo, recording.Save), (_recordMissionTo, recording.SaveMission) })
        {
            if (path is not null && save(path) is { } problem)
            {
                session.Log.Error($"The replay could not be written to '{path}': {problem}");
                return 2;
            }
        }

        return exitCode;
    }

    public void Dispose()
    {
        _hashes?.Dispose();
        Recording?.Recorder.Stop();
    }
}
