/*
 * Draws the inner parts of toggles, sliders, drop-downs and input fields on top of the panel or
 * image that DrawElement has already painted. DrawElement picks the method by control type and
 * passes a window-pixel rect, so fixed sizes here are multiplied by the UI scale. The open
 * drop-down list is separate: Draw calls it after the canvases, with clipping lifted, so it covers
 * them and is not cut by a scroll view. Text goes through the shared _fonts, and the caret blinks
 * by _time, which Draw sets first.
 */
using System.Numerics;
using Cluckdown.Engine.UI;
using Raylib_cs;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using Rect = Cluckdown.Engine.UI.Rect;

namespace Cluckdown.Desktop.UI;

public sealed partial class UiPainter
{
    /// <summary>
    /// Half of the blink period: at time 1.2 the remainder by 1 is 0.2, so the caret shows; at 1.7
    /// it is 0.7, so it is hidden.
    /// </summary>
    private const float CaretBlinkSeconds = 0.5f;

    private static void DrawToggle(Toggle toggle, Rect rect, EngineColor tint, float scale)
    {
        var side = MathF.Min(rect.Width, rect.Height) * 0.8f;
        // Both offsets come from the height, so the left margin equals the top one: a 200 by 30
        // rect gives a 24 pixel box, 3 pixels in from the left and top.
        var box = new Rect(rect.X + (rect.Height - side) * 0.5f, rect.Y + (rect.Height - side) * 0.5f, side, side);
        DrawPanel(box, UiPalette.Field.Tinted(tint), 4f * scale);
        Raylib.DrawRectangleLinesEx(ToRaylib(box), MathF.Max(1f, 2f * scale), UiPalette.Border.Tinted(tint));
        if (!toggle.IsOn)
            return;
        var thickness = MathF.Max(2f, side * 0.14f);
        var left = new Vector2(box.X + side * 0.22f, box.Y + side * 0.52f);
        var bottom = new Vector2(box.X + side * 0.42f, box.Y + side * 0.72f);
        var right = new Vector2(box.X + side * 0.80f, box.Y + side * 0.28f);
        var mark = UiPalette.Accent.Tinted(tint);
        Raylib.DrawLineEx(left, bottom, thickness, mark);
        Raylib.DrawLineEx(bottom, right, thickness, mark);
    }

    private static void DrawSlider(Slider slider, Rect rect, EngineColor tint)
    {
        var trackHeight = MathF.Max(4f, rect.Height * 0.3f);
        var centerY = rect.Y + rect.Height * 0.5f;
        var track = new Rect(rect.X, centerY - trackHeight * 0.5f, rect.Width, trackHeight);
        DrawPanel(track, UiPalette.Track, trackHeight * 0.5f);
        // The clamp keeps the handle's centre on the track even when the normalized value falls
        // outside 0 to 1.
        var handleX = rect.X + rect.Width * Math.Clamp(slider.NormalizedValue, 0f, 1f);
        // At value 0 this fill has no width, and DrawPanel then takes its plain rectangle path
        // instead of dividing by a zero side.
        DrawPanel(track with { Width = handleX - rect.X }, UiPalette.Accent.Tinted(tint), trackHeight * 0.5f);
        var radius = MathF.Max(5f, rect.Height * 0.5f);
        Raylib.DrawCircleV(new Vector2(handleX, centerY), radius, UiPalette.Handle.Tinted(tint));
        Raylib.DrawCircleLinesV(new Vector2(handleX, centerY), radius, UiPalette.Border);
    }

    private void DrawDropdown(Dropdown dropdown, Rect rect, float scale)
    {
        var size = dropdown.FontSize * scale;
        var inset = 10f * scale;
        if (dropdown.SelectedText is { } caption)
            DrawLine(caption, rect, inset, size, dropdown.TextColor.ToRaylib());

        // The arrow takes at most a fifth of a narrow control: 50 pixels wide at scale 1 gives 10,
        // not 14.
        var arrowWidth = MathF.Min(14f * scale, rect.Width * 0.2f);
        var centerX = rect.Right - inset - arrowWidth * 0.5f;
        var centerY = rect.Y + rect.Height * 0.5f;
        var half = arrowWidth * 0.5f;
        var color = dropdown.TextColor.ToRaylib();
        // raylib fills a triangle only when its corners come counter-clockwise on screen.
        if (dropdown.IsExpanded)
            Raylib.DrawTriangle(new Vector2(centerX, centerY - half * 0.6f), new Vector2(centerX - half, centerY + half * 0.6f), new Vector2(centerX + half, centerY + half * 0.6f), color);
        else
            Raylib.DrawTriangle(new Vector2(centerX - half, centerY - half * 0.6f), new Vector2(centerX, centerY + half * 0.6f), new Vector2(centerX + half, centerY - half * 0.6f), color);
    }

    private void DrawOpenList(UISystem ui, Dropdown dropdown)
    {
        var list = ui.DropdownListRect;
        var scale = ui.Scale;
        Raylib.DrawRectangleRec(ToRaylib(list), UiPalette.ListBackground);
        var size = dropdown.FontSize * scale;
        var inset = 10f * scale;
        var color = dropdown.TextColor.ToRaylib();
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            var row = ui.GetOptionRect(i);
            if (i == ui.HoveredOption)
                Raylib.DrawRectangleRec(ToRaylib(row), UiPalette.ListHover);
            // The selection strip is 4 units wide and the text starts at 10, so the strip never
            // runs under the caption. It is painted after the hover fill, so it still shows on a
            // hovered row.
            if (i == dropdown.Value)
                Raylib.DrawRectangleRec(new Rectangle(row.X, row.Y, 4f * scale, row.Height), UiPalette.Accent);
            DrawLine(dropdown.Options[i], row, inset, size, color);
        }

        // Drawn last, since the row fills would otherwise cover the outline.
        Raylib.DrawRectangleLinesEx(ToRaylib(list), MathF.Max(1f, scale), UiPalette.Border);
    }

    private void DrawField(InputField field, Rect rect, Rect clip, float scale)
    {
        var size = field.FontSize * scale;
        var inset = 10f * scale;
        if (field.IsFocused)
            Raylib.DrawRectangleLinesEx(ToRaylib(rect), MathF.Max(1f, 2f * scale), UiPalette.Accent);
        var textWidth = _fonts.Measure(field.Text, size).X;
        // Keep the end of a long text, where the caret is, in view.
        var x = rect.X + inset + MathF.Min(0f, rect.Width - 2f * inset - textWidth);
        // Text shifted left would spill out of the field, so drawing is narrowed to the part of
        // the field inside the element's clip. With a width of 200, an inset of 10 and text of
        // 230, the shift is -50 and the text ends at 190, on the right inset.
        ClipTo(rect.Intersect(clip));
        _fonts.Draw(field.Text, new Vector2(x, rect.Y + (rect.Height - size) * 0.5f), size, field.TextColor.ToRaylib());
        if (field.IsFocused && CaretVisible())
            DrawCaret(x + textWidth + scale, rect, size, field.TextColor.ToRaylib());
        // Puts the element's clip back, because DrawElement may still draw a Text component of the
        // same object.
        ClipTo(clip);
    }

    /// <summary>One line of text, left-aligned at <paramref name="inset"/> and centred vertically in <paramref name="rect"/>.</summary>
    private void DrawLine(string text, Rect rect, float inset, float size, Color color) =>
        _fonts.Draw(text, new Vector2(rect.X + inset, rect.Y + (rect.Height - size) * 0.5f), size, color);

    private static void DrawCaret(float x, Rect rect, float size, Color color)
    {
        var top = rect.Y + (rect.Height - size) * 0.5f;
        // Whole-pixel x keeps the thin bar from straddling two columns, and the minimum of 1 keeps
        // it visible at small font sizes.
        Raylib.DrawRectangleRec(new Rectangle(MathF.Round(x), top, MathF.Max(1f, size * 0.08f), size), color);
    }

    /// <summary>Blinks on real time, so the caret keeps blinking while the game is paused.</summary>
    private bool CaretVisible() => _time % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
}
