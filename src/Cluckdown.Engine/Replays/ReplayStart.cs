using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// Where a replay that begins at a scene load begins: the scene, and what the engine and the game carried into its build
/// from the frames before: the clock as the frame found it and the fixed steps' phase, the random numbers, the number the
/// next object gets (the game keys some of its work to an object's number), the quality level (effects
/// are made in numbers that follow it, each drawing random numbers), the input as the
/// game could still read it (<see cref="Seen"/>) and as the recording last wrote it (<see cref="Recorded"/>), the gate to
/// play, and the game's own (<see cref="ICarriedState"/>). The store's values are the header's start values.
/// </summary>
public sealed record ReplayStart(
    string Scene,
    ClockState Clock,
    double FixedRemainder,
    (uint S0, uint S1, uint S2, uint S3) Random,
    long NextId,
    int Quality,
    ReadOnlyMemory<byte> Recorded,
    ReadOnlyMemory<byte> Seen,
    PlayCarry Play,
    IReadOnlyList<KeyValuePair<string, string>> Game)
{
    /// <summary>
    /// What <paramref name="engine"/> holds as it is about to build <paramref name="scene"/>, during that frame's load; null
    /// when the game cannot carry its state from here.
    /// </summary>
    internal static ReplayStart? Capture(GameEngine engine, string scene, FrameEncoder encoder)
    {
        var game = engine.Services.Find<ICarriedState>() is { } carried ? carried.Save() : [];
        if (game is null)
            return null;
        var actions = engine.Input.Actions.Actions;
        return new ReplayStart(
            scene,
            engine.Time.FrameStart,
            engine.FixedRemainder,
            engine.Random.State,
            engine.Lifecycle.NextId,
            engine.Quality.CurrentIndex,
            encoder.LastWritten(actions),
            FrameEncoder.Whole(actions, engine.Input.Frame, 0f, default),
            PlayCarry.Of(engine.Input),
            game);
    }

    /// <summary>
    /// Puts <paramref name="engine"/>, set up but not yet stepped, where the recorded one stood before the frame that built
    /// the scene, and asks for that scene: the first frame played loads it.
    /// </summary>
    /// <exception cref="ReplayFileException">The start names what this game does not have.</exception>
    internal void ApplyTo(GameEngine engine, IReadOnlyList<InputAction> actions)
    {
        if (!engine.Scenes.Exists(Scene))
            throw new ReplayFileException($"starts in a scene this game does not have: '{Scene}'");
        if (Quality < 0 || Quality >= engine.Quality.Levels.Count)
            throw new ReplayFileException($"is damaged: it starts at quality level {Quality}, which there is not");
        engine.Time.Resume(Clock);
        engine.Quality.SetLevel(Quality);
        engine.FixedRemainder = FixedRemainder;
        // The game's before the random numbers and the numbering: putting back what it kept may make objects, which may
        // draw some.
        if (Game.Count > 0)
        {
            var carried = engine.Services.Find<ICarriedState>() ?? throw new ReplayFileException("carries the state of a game that is not this one");
            carried.Restore(Game);
        }

        engine.Random.State = Random;
        engine.Lifecycle.NextId = NextId;
        var seen = new FrameDecoder(actions, default);
        seen.Read(new ReplayReader(Seen));
        seen.Fill(engine.Input.Frame);
        Play.ApplyTo(engine.Input);
        engine.Scenes.LoadScene(Scene);
    }
}
