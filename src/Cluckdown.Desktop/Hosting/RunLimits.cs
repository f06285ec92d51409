using Cluckdown.Engine.Core;
using Cluckdown.Game.Bot;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.Hosting;

/// <summary>When a run ends: its frame or time limit, the game quitting, a stop signal, or its script ending or failing.</summary>
internal sealed class RunLimits(LaunchOptions options, ScriptRunner? script, StopSignals signals)
{
    public int FramesRun { get; set; }

    /// <summary>Checked before each frame.</summary>
    public bool ShouldStop(GameEngine engine)
    {
        if (engine.Application.QuitRequested || script is { Failed: true } || signals.Received is not null)
            return true;
        if (options.Frames is int frames && FramesRun >= frames)
            return true;
        if (options.Seconds is double seconds && engine.Time.UnscaledTime >= seconds - 1e-9)
            return true;
        // A headless bot's run is over with its mission, unless it was given a length of its own; a script that led it
        // into a mission leaves the rest of the run to the bot.
        if (options is { Autoplay: true, Headless: true, IsTimed: false } && engine.Services.Find<AutoPlayer>() is { } bot)
        {
            if (bot.MissionOver)
                return true;
            if (bot.Mission is not null)
                return false;
        }

        // A script run without limits ends with its script; with limits it runs on to them.
        return script is { Finished: true } && !options.IsTimed;
    }

    /// <summary>Asked right after a frame was stepped (before it is counted): true when it is the run's last timed frame.</summary>
    public bool IsLastTimedFrame(GameEngine engine)
    {
        if (options.Frames is int frames && FramesRun + 1 >= frames)
            return true;
        return options.Seconds is double seconds && engine.Time.UnscaledTime >= seconds - 1e-9;
    }
}
