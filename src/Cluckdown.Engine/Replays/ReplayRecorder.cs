using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// Records a run as it is played: from the next frame on, each frame's real time, window and input as the game read it,
/// whatever made it (keys, mouse, a bot, a script), and every second of game time a check value of the game's state.
/// It costs a few bytes a frame and no allocation but a small block now and then.
/// </summary>
public sealed class ReplayRecorder : IInputTap
{
    private readonly GameEngine _engine;
    private readonly ReplayHeader _header;
    private readonly FrameEncoder _encoder;
    private readonly ReplayBuffer _bytes = new();
    private double _nextCheck;
    private Mark? _mark;

    private ReplayRecorder(GameEngine engine, ReplayHeader header)
    {
        _engine = engine;
        _header = header;
        _encoder = new FrameEncoder(engine.Input.Actions.Actions, header.Window);
        _nextCheck = Math.Floor(engine.Time.Time) + 1;
    }

    public int FrameCount { get; private set; }

    /// <summary>Bytes the frames have taken so far, before the file compresses them.</summary>
    public long FrameBytes => _bytes.Length;

    /// <summary>The scene of the latest <see cref="MarkStart"/>, or null.</summary>
    public string? MarkedScene => _mark?.Start.Scene;

    /// <summary>
    /// Starts recording <paramref name="engine"/> from its next frame. The header is completed here with the window as it
    /// stands and the game's actions; the rest of it (the build, the seed, the starting save) is the caller's to know.
    /// </summary>
    public static ReplayRecorder Start(GameEngine engine, ReplayHeader header)
    {
        if (engine.Input.Tap is not null)
            throw new InvalidOperationException("This engine's input is already being recorded or played back.");
        var recorder = new ReplayRecorder(engine, header with
        {
            Window = ReplayWindow.Of(engine),
            Actions = [.. engine.Input.Actions.Actions.Select(a => a.Name)],
        });
        engine.Input.Tap = recorder;
        return recorder;
    }

    public void Taken(InputFrame frame)
    {
        ulong? check = null;
        if (_engine.Time.Time >= _nextCheck)
        {
            check = StateCheck.Moving(_engine);
            _nextCheck = Math.Floor(_engine.Time.Time) + 1;
        }

        _encoder.Write(_bytes, _engine.Time.GivenDelta, ReplayWindow.Of(_engine), frame, check);
        FrameCount++;
    }

    /// <summary>
    /// The run so far as a replay, with the check value of the state as it is now: call it between frames, where a player
    /// of the replay checks it too. Recording goes on.
    /// </summary>
    public Replay ToReplay() => new(_header, FrameCount, _bytes.ToArray(), StateCheck.Full(_engine));

    /// <summary>
    /// Marks the scene being loaded now as where a replay of its own begins (<see cref="FromMark"/>), in place of any marked
    /// before: call it as the load is about to build the scene (<see cref="Scenes.SceneManager.SceneBuilding"/>). Where the
    /// game cannot carry its state from (<see cref="ICarriedState.Save"/>), nothing is marked, and the replay is the whole run.
    /// </summary>
    public void MarkStart(string scene) =>
        _mark = ReplayStart.Capture(_engine, scene, _encoder) is { } start
            ? new Mark(start, FrameCount, _bytes.Length, _engine.Prefs.Snapshot(), _encoder.LastWindow)
            : null;

    /// <summary>
    /// The run from the latest marked scene load on, as a replay that starts there (the whole run when none is marked), with
    /// the check value of the state as it is now. Between frames, as <see cref="ToReplay"/>.
    /// </summary>
    public Replay FromMark()
    {
        if (_mark is not { } mark)
            return ToReplay();
        var header = _header with { Window = mark.Window, StartValues = mark.Values, Start = mark.Start };
        return new Replay(header, FrameCount - mark.Frame, _bytes.ToArray(mark.Offset), StateCheck.Full(_engine));
    }

    /// <summary>Stops recording; the engine's input goes on without it.</summary>
    public void Stop()
    {
        if (_engine.Input.Tap == this)
            _engine.Input.Tap = null;
    }

    private sealed record Mark(ReplayStart Start, int Frame, long Offset, IReadOnlyList<KeyValuePair<string, PreferenceValue>> Values, ReplayWindow Window);
}
