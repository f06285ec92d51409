/*
 * Fills a CommandTable with the built-in script commands, each given as a name, a usage text and a
 * parser that returns a closure over the values it read. Checks that need only the line's own text
 * are made in the parser; those that need the running game, such as whether a scene exists, are
 * made in the closure through its ScriptContext. A command that must let time pass asks the
 * context to wait. The larger commands keep their logic in other classes and are only wired up
 * here.
 */
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Commands;

/// <summary>The engine's own commands. Each reads its arguments when the script is loaded and returns what runs at its line.</summary>
internal static class StandardCommands
{
    public static void Register(CommandTable table)
    {
        table.Register("scene", "scene NAME", arguments =>
        {
            arguments.ExpectCount(1);
            var name = arguments.Text(0);
            return context => LoadScene(context, name);
        });
        table.Register("frames", "frames N", arguments =>
        {
            arguments.ExpectCount(1);
            var frames = arguments.Int(0);
            if (frames < 0)
                throw arguments.Wrong(arguments[0], "a number of frames, 0 or more");
            return context => context.WaitFrames(frames);
        });
        table.Register("wait", "wait SECONDS", arguments =>
        {
            arguments.ExpectCount(1);
            var seconds = arguments.Number(0);
            // NaN is not below 0, so the first test alone would let it through; IsFinite rejects
            // NaN as well as infinity.
            if (seconds < 0 || !double.IsFinite(seconds))
                throw arguments.Wrong(arguments[0], "a number of seconds, 0 or more");
            return context => context.WaitSeconds(seconds);
        });
        table.Register("call", "call PATH [ARGS...]", arguments =>
        {
            arguments.ExpectCount(1, int.MaxValue);
            var path = arguments.Path(0);
            // The last name is the operation and the ones before it lead to its type or object. A
            // lone name has no operation, and an index on the last name would pick an element, so
            // Spawner and Spawner.Spawn[0] are refused at load while Spawner[1].Spawn passes.
            if (path.Segments.Count < 2 || path.Last.Index is not null)
                throw new ScriptException($"call: '{path}' names no operation; write Type.Operation");
            // Argument 0 is the path, so "call A.B 1 2" leaves 1 and 2. ToArray takes them once,
            // at load, rather than each time the closure runs.
            var values = arguments.All.Skip(1).ToArray();
            return context => MethodCall.Run(context, path, values);
        });
        table.Register("click", "click PATH", arguments =>
        {
            arguments.ExpectCount(1);
            var path = arguments.Path(0);
            return context => ObjectCommands.Click(context, path);
        });
        table.Register("set", "set PATH VALUE", arguments =>
        {
            arguments.ExpectCount(2);
            var path = arguments.Path(0);
            // Passed on unconverted, because the type of the member is known only once the path is
            // resolved at run time.
            var value = arguments[1];
            return context => ObjectCommands.Set(context, path, value);
        });
        table.Register("expect", "expect PATH VALUE", arguments =>
        {
            arguments.ExpectCount(2);
            var path = arguments.Path(0);
            var value = arguments[1];
            return context => ObjectCommands.Expect(context, path, value);
        });
        table.Register("expect-pref", "expect-pref KEY VALUE", arguments =>
        {
            arguments.ExpectCount(2);
            var key = arguments.Text(0);
            var value = PreferenceCommands.Value(arguments, 1);
            return context => PreferenceCommands.Expect(context, key, value);
        });
        table.Register("set-pref", "set-pref KEY VALUE", arguments =>
        {
            arguments.ExpectCount(2);
            var key = arguments.Text(0);
            // Read through the same helper as in expect-pref, so both commands understand a
            // written value alike.
            var value = PreferenceCommands.Value(arguments, 1);
            return context => PreferenceCommands.Set(context, key, value);
        });
        table.Register("expect-log", "expect-log \"TEXT\"", arguments =>
        {
            arguments.ExpectCount(1);
            var text = arguments.Text(0);
            return context => ExpectLog(context, text);
        });
        table.Register("press", "press \"LABEL\"", arguments =>
        {
            arguments.ExpectCount(1);
            var label = arguments.Text(0);
            return context => OverlayPress.Run(context, label);
        });
        table.Register("screenshot", "screenshot NAME", arguments =>
        {
            arguments.ExpectCount(1);
            var name = arguments.Text(0);
            return context => Screenshot(context, name);
        });
        table.Register("dump", "dump", arguments =>
        {
            arguments.ExpectCount(0);
            return static context =>
            {
                foreach (var line in SceneDump.Lines(context.Engine))
                    context.Write(line);
            };
        });
        UntilCommand.Register(table);
        InputCommands.Register(table);
        PadCommands.Register(table);
    }

    private static void LoadScene(ScriptContext context, string name)
    {
        var scenes = context.Engine.Scenes;
        // Tested before loading so that a misspelt name stops the script with the list of real
        // ones; the ordinal sort keeps that list in the same order under every culture.
        if (!scenes.Exists(name))
            throw new ScriptException($"no scene named '{name}'; the scenes are {string.Join(", ", scenes.SceneNames.Order(StringComparer.Ordinal))}");
        scenes.LoadScene(name);
        // The load happens at the start of the next frame; the line after this one sees the new scene.
        context.WaitFrames(1);
    }

    private static void ExpectLog(ScriptContext context, string text)
    {
        // Looks only at what is already logged and does not wait, so a message due in a later
        // frame needs a wait before this line. The match is a case-sensitive substring: "saved" is
        // found in "game saved" but not in "Saved".
        if (!context.Log.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal)))
            throw new ScriptException($"expect-log {ScriptValue.Quote(text)}: no line containing it was logged since the script began");
        // Reached only after a match, so a failed expect-log registers nothing with the log.
        context.Log.Expect(text);
    }

    private static void Screenshot(ScriptContext context, string name)
    {
        if (context.Screenshot is { } take)
        {
            take(name);
            // The picture is taken as the frame ends: the lines after this one act on the next frame, not on this one.
            context.WaitFrames(1);
            return;
        }

        // Without a way to take pictures the command warns in both the engine log and the script's
        // output, then lets the script go on without failing it or waiting a frame.
        var message = $"screenshot {name} skipped: no window";
        context.Engine.Log.Warning(message);
        context.Write(message);
    }
}
