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
                    _fonts.Draw(command.Text, new Vector2(rect.X + (rect.Width - width) * 0.5f, textY), size, UiPalette.Text);
                    break;
                case GuiCommandKind.TextField:
                    DrawOverlayField(command, rect, textY, size);
                    break;
            }
        }
    }

    private void DrawOverlayField(GuiCommand command, Rect rect, float textY, float size)
    {
        var focused = command.State == GuiControlState.Focused;
        Raylib.DrawRectangleRec(ToRaylib(rect), UiPalette.OverlayField);
        var border = focused ? UiPalette.Accent : command.State == GuiControlState.Highlighted ? UiPalette.Handle : UiPalette.Border;
        Raylib.DrawRectangleLinesEx(ToRaylib(rect), 1f, border);
        var x = rect.X + ImmediateGui.TextInset;
        _fonts.Draw(command.Text, new Vector2(x, textY), size, UiPalette.Text);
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
