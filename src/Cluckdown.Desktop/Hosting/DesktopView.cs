using Cluckdown.Desktop.DevConsole;
using Cluckdown.Desktop.Input;
using Cluckdown.Desktop.Rendering;
using Cluckdown.Desktop.UI;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Everything the window draws: the 3D view and the canvases and overlay during the engine's render step,
/// then the host's own layer (the console) and the screenshots asked for this frame; and the window's input, the
/// keyboard and mouse and the gamepad.
/// Made after the window exists; disposed before it closes.
/// </summary>
public sealed class DesktopView : IRenderer, IDisposable
{
    private readonly RaylibRenderer _scene;
    private readonly Fonts _fonts;
    private readonly UiPainter _ui;
    private readonly RaylibInputSource? _input;
    private readonly List<(string Folder, string Name)> _screenshots = [];
    private ConsoleOverlay? _console;

    /// <param name="engine">The engine it draws and reads input for.</param>
    /// <param name="fonts">The fonts, which the view then owns.</param>
    /// <param name="rawButtons">The raw mouse-button events for the window's input, which the view then owns; null polls the buttons alone.</param>
    /// <param name="liveInput">False for a playback, whose input is the recording's: the keys and mouse then reach the game not at all.</param>
    internal DesktopView(GameEngine engine, Fonts fonts, RawButtonEvents? rawButtons, bool liveInput = true)
    {
        _fonts = fonts;
        _scene = new RaylibRenderer(engine.Log);
        _ui = new UiPainter(_fonts);
        engine.Renderer = this;
        if (liveInput)
        {
            _input = new RaylibInputSource(engine.Input, rawButtons, engine.Log);
            engine.Input.AddSource(_input);
            engine.Input.AddSource(new PadSource(new RaylibPadReader()));
        }
        else
        {
            rawButtons?.Dispose();
        }
    }

    /// <summary>The window's fonts, for the host's own layers.</summary>
    internal Fonts Fonts => _fonts;

    /// <summary>Adds the in-game console, which reads the keys after the window and before the game.</summary>
    public void AttachConsole(GameEngine engine, ScriptRunner runner)
    {
        _console = new ConsoleOverlay(engine, runner, _fonts);
        engine.Input.AddSource(_console);
    }

    /// <summary>Triangles the last frame's 3D view sent to the GPU.</summary>
    public int DrawnTriangleCount => _scene.DrawnTriangleCount;

    public void Render(GameEngine engine)
    {
        _scene.Render(engine);
        _ui.Draw(engine);
    }

    public void SyncScreen(GameEngine engine)
    {
        engine.Screen.Width = Raylib_cs.Raylib.GetScreenWidth();
        engine.Screen.Height = Raylib_cs.Raylib.GetScreenHeight();
        engine.Screen.Fullscreen = FullscreenKey.IsOn;
        engine.Application.IsFocused = Raylib_cs.Raylib.IsWindowFocused();
    }

    /// <summary>Draws above the game: the console. Runs after the engine's frame, inside the same drawing pass.</summary>
    public void DrawHostOverlays() => _console?.Draw();

    public bool HasScreenshotRequests => _screenshots.Count > 0;

    public void RequestScreenshot(string folder, string name) => _screenshots.Add((folder, name));

    /// <summary>Saves what was asked for this frame; call last, once everything is drawn.</summary>
    public void SaveRequestedScreenshots(Log log)
    {
        foreach (var (folder, name) in _screenshots)
        {
            try
            {
                log.Info($"Screenshot saved: {Screenshots.Save(folder, name)}");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Error($"Screenshot {name} could not be saved in {folder}: {exception.Message}");
            }
        }

        _screenshots.Clear();
    }

    public void Dispose()
    {
        _input?.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
    }
}
