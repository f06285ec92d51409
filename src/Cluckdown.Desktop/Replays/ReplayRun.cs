using Cluckdown.Desktop.Hosting;
using Cluckdown.Engine.Replays;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// A run's part in replays, for the hosts' loops: the replay it plays back (which then gives each frame's real time and
/// ends the run), the recording it makes, and the frame hashes it writes.
/// </summary>
internal sealed class ReplayRun : IDisposable
{
    private readonly string? _recordTo;
    private readonly FrameHashes? _hashes;

    private ReplayRun(ReplayPlayer? player, RunRecording? recording, string? recordTo, FrameHashes? hashes)
    {
        Player = player;
        Recording = recording;
        _recordTo = recordTo;
        _hashes = hashes;
    }

    public ReplayPlayer? Player { get; }

    /// <summary>The recording from the first frame on, when the run is asked to keep one.</summary>
    public RunRecording? Recording { get; }

    /// <summary>True once a replay has been played to its end, or drifted from it.</summary>
    public bool IsOver => Player is { HasNextFrame: false };

    /// <summary>
    /// Starts playing <paramref name="replay"/> into the session, or else recording it when the options or
    /// <paramref name="alwaysRecord"/> ask: once its first scene is built, before any frame.
    /// </summary>
    public static ReplayRun Start(GameSession session, LaunchOptions options, Replay? replay, bool alwaysRecord = false)
    {
        var hashes = options.FrameHashes is { } path ? new FrameHashes(path) : null;
        if (replay is not null)
            return new ReplayRun(ReplayPlayer.Start(session.Engine, replay), null, null, hashes);
        var recording = options.Record is not null || alwaysRecord ? RunRecording.Start(session, options) : null;
        return new ReplayRun(null, recording, options.Record, hashes);
    }

    /// <summary>The real time to step the next frame with: the recorded one in a playback, else <paramref name="live"/>.</summary>
    public float NextDelta(float live) => Player?.BeginFrame() ?? live;

    public void AfterFrame(GameSession session) => _hashes?.Write(session.Engine);

    /// <summary>Writes the recording, says how a playback ended, and returns the run's exit code in the light of both.</summary>
    public int Finish(GameSession session, int exitCode)
    {
        if (Player is { } player && !player.EndedAsRecorded() && player.Drift is { } drift)
        {
            Console.Error.WriteLine($"The replay drifted from its recording {drift}: the game no longer went as it was played.");
            return exitCode == 0 ? 1 : exitCode;
        }

        if (_recordTo is not null && Recording!.Save(_recordTo) is { } problem)
        {
            session.Log.Error($"The replay could not be written to '{_recordTo}': {problem}");
            return 2;
        }

        return exitCode;
    }

    public void Dispose()
    {
        _hashes?.Dispose();
        Recording?.Recorder.Stop();
    }
}
