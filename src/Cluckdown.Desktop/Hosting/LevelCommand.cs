using Cluckdown.Game.Levels;
using Cluckdown.Scripting;
using Cluckdown.Scripting.Commands;

namespace Cluckdown.Desktop.Hosting;

/// <summary>The console's <c>level NAME</c>: loads a level through the level-progress service, as the game's own buttons do.</summary>
internal static class LevelCommand
{
    public static void Register(CommandTable commands) => commands.Register("level", "level NAME", arguments =>
    {
        arguments.ExpectCount(1);
        var name = arguments.Text(0);
        return context => Load(context, name);
    });

    private static void Load(ScriptContext context, string name)
    {
        var levels = context.Engine.Services.Find<ILevelProgress>()
            ?? throw new ScriptException("level: this engine has no level-progress service");
        // Checked here too, so a wrong name fails the line with the names there are instead of only logging it.
        if (levels.Configuration.Find(name) is null)
            throw new ScriptException($"level: no level named '{name}'; the levels are {levels.Configuration.KnownNames}");
        if (!levels.LoadLevel(name))
            throw new ScriptException($"level {name}: the level has no scene to load");
        // Like scene: the load happens at the start of the next frame, and the next line sees the new scene.
        context.WaitFrames(1);
    }
}
