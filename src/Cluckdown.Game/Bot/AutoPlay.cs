using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Bot;

/// <summary>
/// Puts the bot at the keys of an engine: it plays every mission scene it finds, from the next frame on, through the engine's
/// input, after whatever sources are already there (the window's keys and mouse still add to it).
/// </summary>
public static class AutoPlay
{
    /// <summary>Installs the bot, into an engine the game is installed in.</summary>
    public static AutoPlayer Install(GameEngine engine)
    {
        var bot = new AutoPlayer(engine);
        engine.Input.AddSource(bot);
        engine.Services.Add(bot);
        return bot;
    }
}
