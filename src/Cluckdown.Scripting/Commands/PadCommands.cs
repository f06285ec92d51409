using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// Plays a gamepad as a player would: <c>stick LEFT|RIGHT X Y SECONDS</c> pushes a stick (X right, Y up, each -1 to 1) and
/// lets it spring back after the seconds; <c>pad BUTTON [SECONDS]</c> taps a button or holds it (a trigger is pulled all
/// the way); <c>pad unplug</c> and <c>pad plug</c> pull the pad out and put it back. The pad is there from the first line
/// that plays it. Like the action lines, each acts from the next frame and lets the script go on at once.
/// </summary>
internal static class PadCommands
{
    private const string Unplug = "unplug";
    private const string Plug = "plug";

    public static void Register(CommandTable table)
    {
        table.Register("stick", "stick LEFT|RIGHT X Y SECONDS", arguments =>
        {
            arguments.ExpectCount(4);
            var stick = arguments.Text(0).ToUpperInvariant() switch
            {
                "LEFT" => PadStick.Left,
                "RIGHT" => PadStick.Right,
                _ => throw arguments.Wrong(arguments[0], "LEFT or RIGHT"),
            };
            var at = new Vector2((float)Travel(arguments, 1), (float)Travel(arguments, 2));
            var seconds = Seconds(arguments, 3);
            return context => Driver(context.Engine).Push(stick, at, seconds);
        });
        table.Register("pad", "pad BUTTON [SECONDS] | pad unplug | pad plug", arguments =>
        {
            arguments.ExpectCount(1, 2);
            var word = arguments.Text(0);
            if (arguments.Count == 1 && word.Equals(Unplug, StringComparison.OrdinalIgnoreCase))
                return context => Driver(context.Engine).Unplug();
            if (arguments.Count == 1 && word.Equals(Plug, StringComparison.OrdinalIgnoreCase))
                return context => Driver(context.Engine).Plug();
            var button = Button(arguments, word);
            if (arguments.Count == 1)
                return context => Driver(context.Engine).Tap(button);
            var seconds = Seconds(arguments, 1);
            return context => Driver(context.Engine).Hold(button, seconds);
        });
    }

    private static PadButton Button(ScriptArguments arguments, string word)
    {
        // "A" or "PadA", as the button is stored in a binding; no button's own name starts with "Pad".
        var name = word.StartsWith(InputBinding.PadPrefix, StringComparison.OrdinalIgnoreCase) ? word[InputBinding.PadPrefix.Length..] : word;
        if (name.Length > 0 && char.IsAsciiLetter(name[0]) && Enum.TryParse<PadButton>(name, ignoreCase: true, out var button))
            return button;
        throw arguments.Wrong(arguments[0], $"a pad button ({string.Join(", ", Enum.GetNames<PadButton>())}), unplug or plug");
    }

    private static double Travel(ScriptArguments arguments, int index)
    {
        var travel = arguments.Number(index);
        return travel is >= -1 and <= 1 ? travel : throw arguments.Wrong(arguments[index], "a stick's travel from -1 to 1");
    }

    private static double Seconds(ScriptArguments arguments, int index)
    {
        var seconds = arguments.Number(index);
        return seconds > 0 && double.IsFinite(seconds) ? seconds : throw arguments.Wrong(arguments[index], "a number of seconds above 0");
    }

    // One pad per engine, made when a script first plays it, so runs that never do leave the input chain alone.
    private static PadDriver Driver(GameEngine engine)
    {
        if (engine.Services.Find<PadDriver>() is { } driver)
            return driver;
        driver = new PadDriver(engine.Time);
        engine.Input.AddSource(driver);
        engine.Services.Add(driver);
        return driver;
    }
}
