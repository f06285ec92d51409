using Cluckdown.Scripting.Running;
using Cluckdown.Engine.Input;

namespace Cluckdown.Desktop.DevConsole;

/// <summary>
/// What the in-game console does with keys: backquote opens and closes it, typing edits the line, Enter runs it
/// through the automation console, Up and Down walk the history. Drawing is <see cref="ConsoleOverlay"/>'s job.
/// </summary>
internal sealed class ConsolePrompt(ScriptRunner runner)
{
    public const int MaxLines = 200;

    private readonly List<ConsoleLine> _lines = [new("Console: type a command (dump, expect ..., set ..., call ...), Enter to run, ` to close.", false)];
    private readonly List<string> _history = [];
    private int _historyIndex;

    public bool IsOpen { get; private set; }

    public string Input { get; private set; } = string.Empty;

    public IReadOnlyList<ConsoleLine> Lines => _lines;

    /// <summary>
    /// Takes this frame's keys; returns whether the console is open afterwards. The backquote that toggles it is
    /// taken out of the frame's text, so a focused field in the game never receives it.
    /// </summary>
    public bool Update(InputFrame frame)
    {
        if (frame.Pressed.Contains(Key.Backquote))
        {
            frame.Text.Replace("`", string.Empty);
            IsOpen = !IsOpen;
            return IsOpen;
        }

        if (!IsOpen)
            return false;
        foreach (var chunk in frame.Text.GetChunks())
        {
            foreach (var c in chunk.Span)
            {
                if (c != '`' && !char.IsControl(c))
                    Input += c;
            }
        }

        if (frame.Pressed.Contains(Key.Backspace) && Input.Length > 0)
            Input = Input[..^1];
        if (frame.Pressed.Contains(Key.Up))
            Recall(-1);
        if (frame.Pressed.Contains(Key.Down))
            Recall(1);
        if (frame.Pressed.Contains(Key.Enter))
            Run();
        return true;
    }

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
        foreach (var part in text.Split('\n'))
            _lines.Add(new ConsoleLine(part, isError));
        if (_lines.Count > MaxLines)
            _lines.RemoveRange(0, _lines.Count - MaxLines);
    }
}
