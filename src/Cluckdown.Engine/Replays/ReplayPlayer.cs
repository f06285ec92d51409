using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// Plays a replay into an engine built as the recorded one was (the same build, seed, first scene and starting save): it
/// is the engine's only input, gives the host each frame's real time and window, and compares the game's state with the
/// recorded check values, stopping at the first that differs.
/// </summary>
public sealed class ReplayPlayer : IInputSource, IInputTap
{
    private readonly GameEngine _engine;
    private readonly Replay _replay;
    private readonly ReplayReader _reader;
    private readonly FrameDecoder _decoder;

    private ReplayPlayer(GameEngine engine, Replay replay, IReadOnlyList<InputAction> actions)
    {
        _engine = engine;
        _replay = replay;
        _reader = new ReplayReader(replay.Frames);
        if (replay.Header.Start is { } start)
        {
            // The frames go on from a recording's middle: their first record was written against the one before it.
            _decoder = new FrameDecoder(actions, default);
            _decoder.Read(new ReplayReader(start.Recorded));
        }
        else
        {
            _decoder = new FrameDecoder(actions, replay.Header.Window);
        }
    }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public int FrameCount => _replay.FrameCount;

    /// <summary>Where the run drifted from the recording, once it has; nothing more is played then.</summary>
    public ReplayDrift? Drift { get; private set; }

    /// <summary>True while there is a frame to play and the run still follows the recording.</summary>
    public bool HasNextFrame => Frame < _replay.FrameCount && Drift is null;

    /// <summary>
    /// Puts the player in place of every other input of <paramref name="engine"/>, whose game must be set up but not yet
    /// stepped. The window takes the recorded state. A replay that begins at a scene load puts the engine and the game where
    /// the recorded ones were as it began, and its first frame builds that scene: the host builds no scene of its own first.
    /// </summary>
    /// <exception cref="ReplayFileException">The replay names an action, a scene or a state this game does not have.</exception>
    public static ReplayPlayer Start(GameEngine engine, Replay replay)
    {
        if (engine.Input.Tap is not null)
            throw new InvalidOperationException("This engine's input is already being recorded or played back.");
        var actions = replay.Header.Actions
            .Select(name => engine.Input.Actions.Find(name) ?? throw new ReplayFileException($"names an action this game does not have: '{name}'"))
            .ToList();
        var player = new ReplayPlayer(engine, replay, actions);
        replay.Header.Start?.ApplyTo(engine, actions);
        replay.Header.Window.ApplyTo(engine);
        engine.Input.AddSource(player);
        engine.Input.Tap = player;
        return player;
    }

    /// <summary>
    /// Reads the next frame, puts its window in place and returns the real time to step it with. Call it before each step.
    /// </summary>
    /// <exception cref="ReplayFileException">The frame's record is damaged.</exception>
    public float BeginFrame()
    {
        if (!HasNextFrame)
            throw new InvalidOperationException("The replay has no frame left to play.");
        _decoder.Read(_reader);
        _decoder.Window.ApplyTo(_engine);
        Frame++;
        return _decoder.Delta;
    }

    public void Fill(InputFrame frame) => _decoder.Fill(frame);

    public void Taken(InputFrame frame)
    {
        if (_decoder.Check is { } recorded && StateCheck.Moving(_engine) != recorded)
            Drift = new ReplayDrift(Frame, _engine.Time.Time, AtEnd: false);
    }

    /// <summary>After the last frame: whether the game ended in the recorded state; a run that did not is marked drifted.</summary>
    public bool EndedAsRecorded()
    {
        if (Drift is null && Frame == _replay.FrameCount && StateCheck.Full(_engine) != _replay.FinalCheck)
            Drift = new ReplayDrift(Frame, _engine.Time.Time, AtEnd: true);
        return Drift is null && Frame == _replay.FrameCount;
    }
}
