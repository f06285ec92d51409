using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Parsing;
using Cluckdown.Scripting.Paths;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// What a command's action sees while its line runs: the engine, the line, the output, and a way to let frames pass
/// before the next line. Actions run before a frame, never during one.
/// </summary>
public sealed class ScriptContext
{
    // Unscaled time sums float frame deltas, and a float such as 1/50 lies a hair below the true value; without this
    // slack, wait 1 at 50 frames a second would take 51 frames instead of 50.
    internal const double TimeSlack = 1e-6;

    private readonly Action<string> _write;

    internal ScriptContext(GameEngine engine, ScriptLine line, Action<string> write, PathResolver paths, ScriptLog log, Action<string>? screenshot)
    {
        Engine = engine;
        Line = line;
        _write = write;
        Paths = paths;
        Log = log;
        Screenshot = screenshot;
    }

    public GameEngine Engine { get; }

    public ScriptLine Line { get; }

    internal PathResolver Paths { get; }

    /// <summary>What was logged since the runner started.</summary>
    internal ScriptLog Log { get; }

    internal Action<string>? Screenshot { get; }

    /// <summary>The condition the next line waits for; null when it may run at once.</summary>
    internal Func<bool>? Wait { get; private set; }

    /// <summary>Adds a line to the output: what the in-game console shows, and what a script run prints and reports.</summary>
    public void Write(string line) => _write(Running.OutputLimits.Bounded(line));

    /// <summary>Lets <paramref name="frames"/> engine frames run before the next line.</summary>
    public void WaitFrames(int frames)
    {
        var target = Engine.Time.FrameCount + frames;
        Wait = () => Engine.Time.FrameCount >= target;
    }

    /// <summary>Lets frames run until <paramref name="seconds"/> of unscaled time have passed, whatever the time scale.</summary>
    public void WaitSeconds(double seconds)
    {
        var target = Engine.Time.UnscaledTime + seconds;
        Wait = () => Engine.Time.UnscaledTime >= target - TimeSlack;
    }

    /// <summary>
    /// Lets frames run until <paramref name="done"/> holds; it is checked before each frame, first right after this line. It may
    /// throw <see cref="ScriptException"/> to fail the line, for something that never came about.
    /// </summary>
    public void WaitUntil(Func<bool> done) => Wait = done;
}
