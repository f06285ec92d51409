using Cluckdown.Engine.Core;
using Cluckdown.Game.FrontEnd;

namespace Cluckdown.Game.Bot;

/// <summary>
/// Puts the bot at the keys of an engine: it plays every mission scene it finds, from the next frame on, through the engine's
/// input, after whatever sources are already there (the window's keys and mouse still add to it).
/// </summary>
public static class AutoPlay
{
    /// <summary>Installs the bot, on a save made ready for it (<see cref="PrepareSave"/>), at the keys or on a gamepad.</summary>
    public static AutoPlayer Install(GameEngine engine, bool onPad = false)
    {
        PrepareSave(engine);
        var bot = new AutoPlayer(engine, onPad);
        engine.Input.AddSource(bot);
        engine.Services.Add(bot);
        return bot;
    }

    /// <summary>
    /// A save that has never been through the main menu (a run straight into a mission) is given the first run's start, as a
    /// new player's would have: without it the look has no sensitivity and would not turn at all. A replay of the bot's run
    /// does this alone, since its recorded input stands in for the bot.
    /// </summary>
    public static void PrepareSave(GameEngine engine) => MainMenuManager.SeedFirstRunIfNew(engine);
}
