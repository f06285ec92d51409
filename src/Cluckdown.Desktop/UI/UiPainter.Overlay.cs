/*
 * Paints the immediate-mode overlay from the list of GuiCommands, after the canvases and the open
 * drop-down list. DrawOverlay lays one backdrop behind the commands, then draws them in list
 * order, so later ones cover earlier ones. Sizes here are plain pixels: the canvas UI scale is not
 * applied. Text fields share the caret drawing and blink clock with the canvas input fields.
 */
using System.Numerics;
using Cluckdown.Engine.UI;
using Raylib_cs;
using Rect = Cluckdown.Engine.UI.Rect;

namespace Cluckdown.Desktop.UI;

public sealed partial class UiPainter
{
    private void DrawOverlay(IReadOnlyList<GuiCommand> commands)
    {
        const float size = ImmediateGui.FontSize;
        DrawOverlayBackdrop(commands);
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var rect = command.Rect;
            var textY = rect.Y + (rect.Height - size) * 0.5f;
            switch (command.Kind)
            {
                case GuiCommandKind.Label:
                    // A shadow keeps a bare label readable over any scene.
                    _fonts.Draw(command.Text, new Vector2(rect.X + 1f, textY + 1f), size, UiPalette.Shadow);
                    _fonts.Draw(command.Text, new Vector2(rect.X, textY), size, UiPalette.Text);
                    break;
                case GuiCommandKind.Button:
                    DrawPanel(rect, OverlayButtonColor(command.State), 4f);
                    var width = _fonts.Measure(command.Text, size).X;
                    // Half the leftover width goes on the left: a 60 pixel caption in a 100 pixel
                    // button starts 20 pixels in.
                    _fonts.Draw(command.Text, new Vector2(rect.X + (rect.Width - width) * 0.5f, textY), size, UiPalette.Text);
                    break;
                case GuiCommandKind.TextField:
                    DrawOverlayField(command, rect, textY, size);
                    break;
            }
        }
    }

    // One soft panel behind the whole overlay keeps its rows readable over a bright sky.
    private static void DrawOverlayBackdrop(IReadOnlyList<GuiCommand> commands)
    {
        // Without commands the bounds below would keep their extreme starting values and describe
        // no real panel.
        if (commands.Count == 0)
            return;
        // The bounds start inside out, so the first rect replaces all four and later ones can only
        // widen them.
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var i = 0; i < commands.Count; i++)
        {
            var rect = commands[i].Rect;
            left = MathF.Min(left, rect.X);
            top = MathF.Min(top, rect.Y);
            right = MathF.Max(right, rect.X + rect.Width);
            bottom = MathF.Max(bottom, rect.Y + rect.Height);
        }

        const float pad = 6f;
        var panel = new Rectangle(left - pad, top - pad, right - left + 2 * pad, bottom - top + 2 * pad);
        // Roundness is twice the radius over the shorter side, so 12 means a 6 pixel radius:
        // commands spanning 200 by 40 give a 212 by 52 panel and 12 / 52, about 0.23. The padding
        // adds 12 to each side, which keeps the divisor above zero.
        Raylib.DrawRectangleRounded(panel, 12f / MathF.Min(panel.Width, panel.Height), 6, UiPalette.OverlayBackdrop);
    }

    private void DrawOverlayField(GuiCommand command, Rect rect, float textY, float size)
    {
        var focused = command.State == GuiControlState.Focused;
        Raylib.DrawRectangleRec(ToRaylib(rect), UiPalette.OverlayField);
        // Focus wins over hover, and any other state gets the plain border.
        var border = focused ? UiPalette.Accent : command.State == GuiControlState.Highlighted ? UiPalette.Handle : UiPalette.Border;
        Raylib.DrawRectangleLinesEx(ToRaylib(rect), 1f, border);
        var x = rect.X + ImmediateGui.TextInset;
        _fonts.Draw(command.Text, new Vector2(x, textY), size, UiPalette.Text);
        // The caret sits one pixel past the measured end of the text, so the width must be
        // measured at the same size the text is drawn with.
        if (focused && CaretVisible())
            DrawCaret(x + _fonts.Measure(command.Text, size).X + 1f, rect, size, UiPalette.Text);
    }

    private static Color OverlayButtonColor(GuiControlState state) => state switch
    {
        GuiControlState.Highlighted => UiPalette.OverlayButtonHover,
        GuiControlState.Pressed => UiPalette.OverlayButtonPressed,
        _ => UiPalette.OverlayButton,
    };
}
