using Cluckdown.Game.Bot;
using Cluckdown.Scripting;
using Cluckdown.Scripting.Commands;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// The console's <c>autoplay [pad]</c>: the bot takes over from the next frame, at the keys and mouse as <c>--autoplay</c>
/// has it, or with <c>pad</c> on a gamepad's sticks and buttons alone; the line fails when a bot already plays.
/// </summary>
internal static class AutoplayCommand
{
    public const string Usage = "autoplay [pad]";

    private const string Pad = "pad";

    public static void Register(CommandTable commands) => commands.Register("autoplay", Usage, arguments =>
    {
        var onPad = arguments.OptionalWord(Pad);
        return context =>
        {
            if (context.Engine.Services.Find<AutoPlayer>() is not null)
                throw new ScriptException("autoplay: the bot already plays");
            AutoPlay.Install(context.Engine, onPad);
        };
    });
}
