using System.Numerics;
using Cluckdown.Desktop.UI;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Player;
using Cluckdown.Scripting.Running;
using Raylib_cs;

namespace Cluckdown.Desktop.DevConsole;

/// <summary>
/// The in-game console over the game. It sits in the input chain after the window's keyboard, so it sees a frame's
/// keys before the game does and, while open, keeps them from the game. It runs on real time, so it works while
/// the game is frozen.
/// </summary>
internal sealed class ConsoleOverlay(GameEngine engine, ScriptRunner runner, Fonts fonts) : IInputSource
{
    private const float TextSize = 18f;
    private const float LineHeight = 22f;

    private static readonly Color Background = new(12, 16, 22, 225);
    private static readonly Color Edge = new(255, 196, 64, 255);
    private static readonly Color Output = new(220, 226, 235, 255);
    private static readonly Color Failure = new(255, 120, 110, 255);
    private static readonly Color Prompt = new(255, 214, 120, 255);

    private readonly ConsolePrompt _prompt = new(runner, engine.Input.Actions, GameActions.Console);
    private readonly List<ConsoleLine> _shown = [];
    private readonly List<string> _parts = [];
    private int _shownVersion = -1;
    private int _shownWidth;

    public void Fill(InputFrame frame) => engine.Input.KeyboardCaptured = _prompt.Update(frame);

    public void Draw()
    {
        if (!_prompt.IsOpen)
            return;
        var width = engine.Screen.Width;
        var height = MathF.Min(engine.Screen.Height * 0.45f, 360f);
        Raylib.DrawRectangle(0, 0, width, (int)height, Background);
        Raylib.DrawRectangle(0, (int)height, width, 2, Edge);
        var shown = Wrapped(width);
        var y = height - LineHeight * 2f;
        for (var i = shown.Count - 1; i >= 0 && y > 0; i--, y -= LineHeight)
        {
            var line = shown[i];
            fonts.Draw(line.Text, new Vector2(12, y), TextSize, line.IsError ? Failure : Output);
        }

        var caret = engine.Time.UnscaledTime % 1.0 < 0.5 ? "_" : " ";
        fonts.Draw("> " + _prompt.Input + caret, new Vector2(12, height - LineHeight - 4f), TextSize, Prompt, bold: true);
    }

    // Wrapped again only when a line came or the window's width changed, not every frame.
    private List<ConsoleLine> Wrapped(int width)
    {
        if (_shownVersion == _prompt.Version && _shownWidth == width)
            return _shown;
        _shownVersion = _prompt.Version;
        _shownWidth = width;
        _shown.Clear();
        foreach (var line in _prompt.Lines)
        {
            _parts.Clear();
            LineWrap.Into(_parts, line.Text, width - 24f, text => fonts.Measure(text, TextSize).X);
            foreach (var part in _parts)
                _shown.Add(line with { Text = part });
        }

        return _shown;
    }
}
