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
    /// <summary>The labels and icons inside an unusable control are drawn this much fainter, so it reads as off.</summary>
    private const float DisabledContentAlpha = 0.45f;

    private readonly Fonts _fonts;
    private readonly bool _ownsFonts;
    private readonly Func<string, float, float> _measureOverlayText;
    private readonly FontTextMeasure _measure;
    private readonly TextureCache _textures = new();
    private ImmediateGui? _measuredGui;
    private UISystem? _measuredUI;
    private double _time;

    /// <summary>Uses <paramref name="fonts"/> when given (it stays the caller's to dispose), else loads its own.</summary>
    public UiPainter(Fonts? fonts = null)
    {
        _ownsFonts = fonts is null;
        _fonts = fonts ?? new Fonts();
        _measureOverlayText = (text, size) => _fonts.Measure(text, size).X;
        _measure = new FontTextMeasure(_fonts);
    }

    /// <summary>Lays the canvases out for the present window size and draws them in order, the open drop-down list, then the overlay.</summary>
    public void Draw(GameEngine engine)
    {
        InstallMeasures(engine);
        _time = engine.Time.UnscaledTime;
        var ui = engine.UI;
        ui.RefreshLayout();
        var elements = ui.Elements;
        var scale = ui.Scale;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            // A scroll view's bars go over its content once that is drawn, and under whatever comes after it; the focus ring
            // on top of everything else its canvas draws, under the next canvas.
            DrawBarsBefore(element);
            if (i > 0 && elements[i - 1].Canvas != element.Canvas)
                FinishCanvas(ui, elements[i - 1].Canvas);
            if (element.GameObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll)
                _scrolls.Add((scroll, element.Clip));
            if (element.Rect.Intersect(element.Clip).IsEmpty)
                continue;
            ClipTo(element.Clip);
            DrawElement(element, scale);
        }

        DrawBarsBefore(null);
        if (elements.Count > 0)
            FinishCanvas(ui, elements[^1].Canvas);
        ClipTo(Rect.Everything);
        if (ui.OpenDropdown is { } dropdown)
            DrawOpenList(ui, dropdown);
        DrawOverlay(engine.Gui.Commands);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        // Measuring with an unloaded font reads freed glyph data, so the engine goes back to its own estimates.
        if (_measuredGui is not null && _measuredGui.MeasureText == _measureOverlayText)
            _measuredGui.MeasureText = null;
        if (_measuredUI is not null && _measuredUI.TextMeasure == _measure)
            _measuredUI.TextMeasure = EstimatedTextMeasure.Instance;
        _measuredGui = null;
        _measuredUI = null;
        _textures.Dispose();
        if (_ownsFonts)
            _fonts.Dispose();
    }

    // The engine lays text out during the frame, before drawing: from now on it measures with the real font.
    private void InstallMeasures(GameEngine engine)
    {
        if (engine.Gui.MeasureText is null)
        {
            engine.Gui.MeasureText = _measureOverlayText;
            _measuredGui = engine.Gui;
        }

        if (engine.UI.TextMeasure == EstimatedTextMeasure.Instance)
        {
            engine.UI.TextMeasure = _measure;
            _measuredUI = engine.UI;
        }
    }

    private void DrawElement(UIElement element, float scale)
    {
        var gameObject = element.GameObject;
        var rect = element.Rect;
        var control = gameObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } selectable ? selectable : null;
        var tint = control?.StateColor ?? EngineColor.White;
        var content = IsInsideUnusableControl(gameObject) ? new EngineColor(1f, 1f, 1f, DisabledContentAlpha) : EngineColor.White;

        if (gameObject.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
            DrawImage(image, rect, tint * content, scale);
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
                DrawField(field, rect, element.Clip, scale);
                break;
        }

        if (gameObject.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
            DrawText(text, rect, content, scale);
    }

    private void DrawImage(Image image, Rect rect, EngineColor tint, float scale)
    {
        var color = image.DrawColor * tint;
        if (color.A <= 0f)
            return;
        if (image.Texture is { } texture)
        {
            var gpu = _textures.Get(texture);
            var target = image.TextureRect(rect);
            Raylib.DrawTexturePro(gpu, new Rectangle(0f, 0f, texture.Width, texture.Height), ToRaylib(target), Vector2.Zero, 0f, color.ToRaylib());
            return;
        }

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

    private void DrawText(Text text, Rect rect, EngineColor content, float scale)
    {
        var color = text.DrawColor * content;
        var lines = text.Lines;
        if (color.A <= 0f || lines.Count == 0)
            return;
        var size = text.DrawnSize * scale;
        var step = size * text.LineSpacing;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var top = rect.Y + (rect.Height - text.BlockHeight * scale) * row * 0.5f;
        var drawn = color.ToRaylib();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Value.Length == 0)
                continue;
            var x = rect.X + (rect.Width - line.Width * scale) * column * 0.5f;
            _fonts.Draw(line.Value, new Vector2(x, top + i * step), size, drawn, text.Bold);
        }
    }

    private static bool IsInsideUnusableControl(GameObject gameObject) =>
        gameObject.Transform.Parent?.GameObject.GetComponentInParent<Selectable>() is { IsActiveAndEnabled: true, Interactable: false };

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
