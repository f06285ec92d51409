using System.Numerics;
using Cluckdown.Desktop.UI;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Replays;
using Raylib_cs;

namespace Cluckdown.Desktop.Replays;

/// <summary>The strip along the bottom of a playback in the window: what plays, how fast, how far, and the keys.</summary>
internal sealed class ReplayBar(Fonts fonts)
{
    private const float TextSize = 18f;
    private const float Height = 34f;
    private const string Keys = "Space pause   1 2 4 speed   Esc close";

    private static readonly Color Background = new(12, 16, 22, 200);
    private static readonly Color Text = new(235, 238, 242, 255);
    private static readonly Color Accent = new(255, 214, 120, 255);
    private static readonly Color Failure = new(255, 120, 110, 255);

    public void Draw(GameEngine engine, ReplayPlayer player, PlaybackClock clock)
    {
        var width = Raylib.GetScreenWidth();
        var top = Raylib.GetScreenHeight() - Height;
        Raylib.DrawRectangle(0, (int)top, width, (int)Height, Background);
        var state = player.Drift is { } drift ? $"Drifted from the recording {drift}"
            : !player.HasNextFrame ? "Replay over"
            : clock.Paused ? "Paused"
            : $"Playing {clock.Speed}x";
        var baseline = top + (Height - TextSize) / 2f;
        fonts.Draw(state, new Vector2(14, baseline), TextSize, player.Drift is null ? Accent : Failure, bold: true);
        var stateWidth = fonts.Measure(state, TextSize, bold: true).X;
        fonts.Draw($"{engine.Scenes.ActiveSceneName}   frame {player.Frame} of {player.FrameCount}", new Vector2(14 + stateWidth + 24, baseline), TextSize, Text);
        var keysWidth = fonts.Measure(Keys, TextSize).X;
        fonts.Draw(Keys, new Vector2(width - keysWidth - 14, baseline), TextSize, Text);
    }
}
