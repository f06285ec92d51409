using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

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

    /// <summary>Stops recording; the engine's input goes on without it.</summary>
    public void Stop()
    {
        if (_engine.Input.Tap == this)
            _engine.Input.Tap = null;
    }
}
