using System.Numerics;
using Cluckdown.Desktop.UI;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics.Automation;
using Cluckdown.Engine.Input;
using Raylib_cs;

namespace Cluckdown.Desktop.DevConsole;

/// <summary>
/// The in-game console on the backquote key: type a console command, Enter runs it, its output shows above.
/// While it is open the game sees no keys; it runs on real time, so it works while the game is frozen.
/// </summary>
internal sealed class ConsoleOverlay(ScriptRunner runner, Fonts fonts)
{
    private const int MaxLines = 200;
    private const float TextSize = 18f;
    private const float LineHeight = 22f;

    private readonly List<(string Text, bool IsError)> _lines = [("Console: type a command (dump, expect ..., set ..., call ...), Enter to run, ` to close.", false)];
    private readonly List<string> _history = [];
    private string _input = string.Empty;
    private int _historyIndex;

    public bool IsOpen { get; private set; }

    /// <summary>Reads this frame's keys from the engine's raw input frame (the game's own view of it is blocked while open).</summary>
    public void Update(GameEngine engine)
    {
        var frame = engine.Input.Frame;
        if (frame.Pressed.Contains(Key.Backquote))
        {
            IsOpen = !IsOpen;
            engine.Input.KeyboardCaptured = IsOpen;
            return;
        }

        if (!IsOpen)
            return;
        foreach (var c in frame.Text.ToString())
        {
            if (c != '`' && !char.IsControl(c))
                _input += c;
        }

        if (frame.Pressed.Contains(Key.Backspace) && _input.Length > 0)
            _input = _input[..^1];
        if (frame.Pressed.Contains(Key.Up))
            Recall(-1);
        if (frame.Pressed.Contains(Key.Down))
            Recall(1);
        if (frame.Pressed.Contains(Key.Enter))
            Run();
    }

    public void Draw(GameEngine engine)
    {
        if (!IsOpen)
            return;
        var width = engine.Screen.Width;
        var height = MathF.Min(engine.Screen.Height * 0.45f, 360f);
        Raylib.DrawRectangle(0, 0, width, (int)height, new Color(12, 16, 22, 225));
        Raylib.DrawRectangle(0, (int)height, width, 2, new Color(255, 196, 64, 255));
        var y = height - LineHeight * 2f;
        for (var i = _lines.Count - 1; i >= 0 && y > 0; i--, y -= LineHeight)
        {
            var (text, isError) = _lines[i];
            fonts.Draw(text, new Vector2(12, y), TextSize, isError ? new Color(255, 120, 110, 255) : new Color(220, 226, 235, 255));
        }

        var caret = engine.Time.UnscaledTime % 1.0 < 0.5 ? "_" : " ";
        fonts.Draw("> " + _input + caret, new Vector2(12, height - LineHeight - 4f), TextSize, new Color(255, 214, 120, 255), bold: true);
    }

    private void Run()
    {
        var line = _input.Trim();
        _input = string.Empty;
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
        _input = _historyIndex < _history.Count ? _history[_historyIndex] : string.Empty;
    }

    private void Add(string text, bool isError)
    {
        foreach (var part in text.Split('\n'))
            _lines.Add((part, isError));
        if (_lines.Count > MaxLines)
            _lines.RemoveRange(0, _lines.Count - MaxLines);
    }
}
