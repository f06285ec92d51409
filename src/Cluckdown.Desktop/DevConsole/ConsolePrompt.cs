using Cluckdown.Engine.Input;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.DevConsole;

/// <summary>
/// What the in-game console does with keys: its action (backquote unless rebound) opens and closes it, typing edits
/// the line, Enter runs it through the automation console, Up and Down walk the history; held Backspace, Up and Down
/// repeat. Drawing is <see cref="ConsoleOverlay"/>'s job.
/// </summary>
internal sealed class ConsolePrompt(ScriptRunner runner, ActionMap actions, InputAction toggle)
{
    public const int MaxLines = 200;

    private readonly List<ConsoleLine> _lines = [new("Console: type a command (dump, expect ..., set ..., call ...), Enter to run, ` to close.", false)];
    private readonly List<string> _history = [];
    private int _historyIndex;

    public bool IsOpen { get; private set; }

    public string Input { get; private set; } = string.Empty;

    public IReadOnlyList<ConsoleLine> Lines => _lines;

    /// <summary>Counts the changes to <see cref="Lines"/>, so a drawer knows when to lay them out again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Takes this frame's keys; returns whether the console is open afterwards. While the toggling key is down the
    /// frame's text is dropped: it holds that key's own character, repeated as long as the key is held, which neither
    /// the console nor a focused field in the game should receive.
    /// </summary>
    public bool Update(InputFrame frame)
    {
        if (actions.IsHeldIn(frame, toggle) || actions.WasPressedIn(frame, toggle))
            frame.Text.Clear();
        if (actions.WasPressedIn(frame, toggle))
        {
            IsOpen = !IsOpen;
            return IsOpen;
        }

        if (!IsOpen)
            return false;
        foreach (var chunk in frame.Text.GetChunks())
        {
            foreach (var c in chunk.Span)
            {
                if (!char.IsControl(c))
                    Input += c;
            }
        }

        if (Typed(frame, Key.Backspace) && Input.Length > 0)
            Input = Input[..^1];
        if (Typed(frame, Key.Up))
            Recall(-1);
        if (Typed(frame, Key.Down))
            Recall(1);
        if (frame.Pressed.Contains(Key.Enter))
            Run();
        return true;
    }

    private static bool Typed(InputFrame frame, Key key) => frame.Pressed.Contains(key) || frame.Repeated.Contains(key);

    private void Run()
    {
        var line = Input.Trim();
        Input = string.Empty;
        if (line.Length == 0)
            return;
        _history.Add(line);
        _historyIndex = _history.Count;
        Add("> " + line, isError: false);
        var result = runner.Execute(line);
        foreach (var output in result.Output)
            Add(output, isError: false);
        if (!result.Succeeded)
            Add(result.Error ?? "failed", isError: true);
    }

    private void Recall(int step)
    {
        if (_history.Count == 0)
            return;
        _historyIndex = Math.Clamp(_historyIndex + step, 0, _history.Count);
        Input = _historyIndex < _history.Count ? _history[_historyIndex] : string.Empty;
    }

    private void Add(string text, bool isError)
    {
        Version++;
        foreach (var part in text.Split('\n'))
            _lines.Add(new ConsoleLine(part, isError));
        if (_lines.Count > MaxLines)
            _lines.RemoveRange(0, _lines.Count - MaxLines);
    }
}
