using Cluckdown.Engine.UI;
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// <c>press "LABEL"</c>: offers a press to the overlay's next passes, as a click on the button would be. The first button with
/// that label drawn in one of the next <see cref="Passes"/> frames takes it, and the line after runs once it has. When no
/// such button is drawn in them the line fails, naming the buttons that were, so a misspelt or hidden button never passes
/// silently. Two frames let an overlay that shows up a frame late (it is switched on by this frame's steps) still be pressed.
/// </summary>
internal static class OverlayPress
{
    public const int Passes = 2;

    public static void Run(ScriptContext context, string label)
    {
        var gui = context.Engine.Gui;
        var time = context.Engine.Time;
        var queuedAt = time.FrameCount;
        var drawn = new List<string>();
        gui.QueuePress(label);
        context.WaitUntil(() =>
        {
            var passes = time.FrameCount - queuedAt;
            if (passes == 0)
                return false;
            if (Drew(gui, label, drawn))
                return true;
            if (passes >= Passes)
                throw new ScriptException(Missed(label, drawn));
            // A press lasts one pass; offer it to the next one too.
            gui.QueuePress(label);
            return false;
        });
    }

    /// <summary>Whether the last pass drew a button with that label (the first such button took the press); gathers the labels it drew.</summary>
    private static bool Drew(ImmediateGui gui, string label, List<string> drawn)
    {
        var found = false;
        foreach (var command in gui.Commands)
        {
            if (command.Kind != GuiCommandKind.Button)
                continue;
            found |= command.Text == label;
            if (!drawn.Contains(command.Text))
                drawn.Add(command.Text);
        }

        return found;
    }

    private static string Missed(string label, List<string> drawn)
    {
        var seen = drawn.Count == 0
            ? "no overlay button was drawn"
            : "the buttons drawn were " + string.Join(", ", drawn.Select(ScriptValue.Quote));
        return $"press {ScriptValue.Quote(label)}: no overlay button {ScriptValue.Quote(label)} was drawn in the next {Passes} frames; {seen}";
    }
}
