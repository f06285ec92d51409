/*
 * Draws two rows of text over a rounded box sized to fit them, reading the player and the clock
 * anew on each call and keeping no playback state itself.
 */
using System.Numerics;
using Cluckdown.Desktop.UI;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Replays;
using Raylib_cs;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// The box over a playback in the window, in its top left corner where the game's HUD leaves room: what plays, how fast,
/// how far, and the keys.
/// </summary>
internal sealed class ReplayBar(Fonts fonts)
{
    private const float TextSize = 17f;
    private const float LineHeight = 22f;
    private const float Margin = 12f;
    private const float Padding = 10f;
    private const string Keys = "Space pause    1 2 4 speed    Esc close";

    private static readonly Color Background = new(12, 16, 22, 190);
    private static readonly Color Text = new(235, 238, 242, 255);
    private static readonly Color Accent = new(255, 214, 120, 255);
    private static readonly Color Failure = new(255, 120, 110, 255);

    public void Draw(GameEngine engine, ReplayPlayer player, PlaybackClock clock)
    {
        // The first match wins: a drift hides the end of the replay, and the end hides a pause, so
        // a paused clock with no frame left reads "Replay over".
        var state = player.Drift is { } drift ? $"Drifted from the recording {drift}"
            : !player.HasNextFrame ? "Replay over"
            : clock.Paused ? "Paused"
            : $"Playing {clock.Speed}x";
        var where = $"   {engine.Scenes.ActiveSceneName}, frame {player.Frame} of {player.FrameCount}";
        // Measured in bold because it is drawn in bold: this width also sets where the rest of the
        // row starts.
        var stateWidth = fonts.Measure(state, TextSize, bold: true).X;
        var width = MathF.Max(stateWidth + fonts.Measure(where, TextSize).X, fonts.Measure(Keys, TextSize).X) + 2 * Padding;
        // Two rows of 22 and two paddings of 10, less 6, make the box 58 high.
        Raylib.DrawRectangleRounded(new Rectangle(Margin, Margin, width, 2 * LineHeight + 2 * Padding - 6f), 0.25f, 6, Background);
        var first = new Vector2(Margin + Padding, Margin + Padding - 2f);
        fonts.Draw(state, first, TextSize, player.Drift is null ? Accent : Failure, bold: true);
        fonts.Draw(where, first + new Vector2(stateWidth, 0f), TextSize, Text);
        fonts.Draw(Keys, first + new Vector2(0f, LineHeight), TextSize, Text);
    }
}
