using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Raylib_cs;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using Image = Cluckdown.Engine.UI.Image;
using Rect = Cluckdown.Engine.UI.Rect;

namespace Cluckdown.Desktop.UI;

/// <summary>
/// Draws the engine's canvases and then its immediate-mode overlay with raylib, in 2D over whatever is on screen.
/// Call <see cref="Draw"/> once a frame between BeginDrawing and EndDrawing, after the 3D view and outside any 3D mode.
/// Create it after the window exists.
/// </summary>
public sealed partial class UiPainter : IDisposable
{
    private readonly Fonts _fonts;
    private readonly bool _ownsFonts;
    private readonly Func<string, float, float> _measureOverlayText;
    private ImmediateGui? _measuredGui;
    private double _time;

    /// <summary>Uses <paramref name="fonts"/> when given (it stays the caller's to dispose), else loads its own.</summary>
    public UiPainter(Fonts? fonts = null)
    {
        _ownsFonts = fonts is null;
        _fonts = fonts ?? new Fonts();
        _measureOverlayText = (text, size) => _fonts.Measure(text, size).X;
    }

    /// <summary>Lays the canvases out for the present window size and draws them in order, the open drop-down list, then the overlay.</summary>
    public void Draw(GameEngine engine)
    {
        // The overlay lays itself out during the frame, before drawing: from now on it measures with the real font.
        if (engine.Gui.MeasureText is null)
        {
            engine.Gui.MeasureText = _measureOverlayText;
            _measuredGui = engine.Gui;
        }

        _time = engine.Time.UnscaledTime;
        var ui = engine.UI;
        ui.RefreshLayout();
        var elements = ui.Elements;
        for (var i = 0; i < elements.Count; i++)
            DrawElement(elements[i], ui.Scale);
        if (ui.OpenDropdown is { } dropdown)
            DrawOpenList(ui, dropdown);
        DrawOverlay(engine.Gui.Commands);
    }

    public void Dispose()
    {
        // Measuring with an unloaded font reads freed glyph data, so the overlay goes back to its own estimate.
        if (_measuredGui is not null && _measuredGui.MeasureText == _measureOverlayText)
            _measuredGui.MeasureText = null;
        _measuredGui = null;
        if (_ownsFonts)
            _fonts.Dispose();
    }

    private void DrawElement(UIElement element, float scale)
    {
        var gameObject = element.GameObject;
        var rect = element.Rect;
        var control = gameObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } selectable ? selectable : null;
        var tint = control?.StateColor ?? EngineColor.White;

        if (gameObject.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
            DrawImage(image, rect, tint, scale);
        else if (control is Button or Dropdown or InputField)
            DrawPanel(rect, (control is InputField ? UiPalette.Field : UiPalette.Panel).Tinted(tint), 6f * scale);

        switch (control)
        {
            case Toggle toggle:
                DrawToggle(toggle, rect, tint, scale);
                break;
            case Slider slider:
                DrawSlider(slider, rect, tint);
                break;
            case Dropdown dropdown:
                DrawDropdown(dropdown, rect, scale);
                break;
            case InputField field:
                DrawField(field, rect, scale);
                break;
        }

        if (gameObject.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
            DrawText(text, rect, scale);
    }

    private static void DrawImage(Image image, Rect rect, EngineColor tint, float scale)
    {
        var color = image.DrawColor * tint;
        if (color.A <= 0f)
            return;
        var radius = image.Shape == ImageShape.RoundedRectangle ? image.CornerRadius * scale : 0f;
        DrawPanel(rect, color.ToRaylib(), radius);
    }

    private static void DrawPanel(Rect rect, Color color, float cornerRadius)
    {
        var shortSide = MathF.Min(rect.Width, rect.Height);
        if (cornerRadius <= 0f || shortSide <= 0f)
        {
            Raylib.DrawRectangleRec(ToRaylib(rect), color);
            return;
        }

        // raylib's roundness is the radius as a share of half the shorter side.
        var roundness = Math.Clamp(cornerRadius * 2f / shortSide, 0f, 1f);
        Raylib.DrawRectangleRounded(ToRaylib(rect), roundness, 8, color);
    }

    private void DrawText(Text text, Rect rect, float scale)
    {
        var color = text.DrawColor;
        if (color.A <= 0f || text.Value.Length == 0)
            return;
        var size = text.FontSize * scale;
        var measured = _fonts.Measure(text.Value, size, text.Bold);
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = rect.X + (rect.Width - measured.X) * column * 0.5f;
        var y = rect.Y + (rect.Height - measured.Y) * row * 0.5f;
        _fonts.Draw(text.Value, new Vector2(x, y), size, color.ToRaylib(), text.Bold);
    }

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
