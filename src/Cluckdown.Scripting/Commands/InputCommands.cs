using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// Plays the game's actions as a player would: <c>hold ACTION SECONDS</c>, <c>tap ACTION</c> and <c>look DX DY</c>.
/// Each takes effect from the next frame and lets the script go on at once, so a hold can run beside another hold or a
/// <c>wait</c>; holds count unscaled seconds.
/// </summary>
internal static class InputCommands
{
    public static void Register(CommandTable table)
    {
        table.Register("hold", "hold ACTION SECONDS", arguments =>
        {
            arguments.ExpectCount(2);
            var name = arguments.Text(0);
            var seconds = arguments.Number(1);
            if (seconds <= 0 || !double.IsFinite(seconds))
                throw arguments.Wrong(arguments[1], "a number of seconds above 0");
            return context =>
            {
                var action = Action(context, name);
                Driver(context.Engine).Hold(action, seconds);
            };
        });
        table.Register("tap", "tap ACTION", arguments =>
        {
            arguments.ExpectCount(1);
            var name = arguments.Text(0);
            return context =>
            {
                var action = Action(context, name);
                Driver(context.Engine).Tap(action);
            };
        });
        table.Register("look", "look DX DY", arguments =>
        {
            arguments.ExpectCount(2);
            var delta = new Vector2((float)arguments.Number(0), (float)arguments.Number(1));
            if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y))
                throw new ScriptException($"look: the motion {delta} is too large");
            return context => Driver(context.Engine).Look(delta);
        });
    }

    private static InputAction Action(ScriptContext context, string name)
    {
        var actions = context.Engine.Input.Actions;
        return actions.Find(name)
            ?? throw new ScriptException($"{context.Line.Command}: no action named '{name}'; the actions are {string.Join(", ", actions.Actions.Select(a => a.Name))}");
    }

    // One driver per engine, made when a script first plays an action, so runs that never do leave the input chain alone.
    private static ActionDriver Driver(GameEngine engine)
    {
        if (engine.Services.Find<ActionDriver>() is { } driver)
            return driver;
        driver = new ActionDriver(engine.Time);
        engine.Input.AddSource(driver);
        engine.Services.Add(driver);
        return driver;
    }
}
