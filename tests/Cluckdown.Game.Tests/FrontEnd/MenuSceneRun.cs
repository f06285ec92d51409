using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

/// <summary>The real main-menu scene in a headless engine with the game installed (ads never ready), and keys to press in it.</summary>
internal sealed class MenuSceneRun : IInputSource
{
    private readonly HashSet<Key> _held = [];
    private readonly List<Key> _taps = [];
    private PadDriver? _pad;

    public MenuSceneRun(int width = 1280, int height = 720, GameTestEngine? game = null)
    {
        Game = game ?? new GameTestEngine();
        CluckdownGame.Install(Game.Engine, AdMode.Off);
        Game.Engine.Screen.Width = width;
        Game.Engine.Screen.Height = height;
        Game.Engine.Input.AddSource(this);
        Game.Engine.Scenes.LoadScene(SceneNames.MainMenu);
        Game.Engine.Step(2);
    }

    public GameTestEngine Game { get; }

    /// <summary>A gamepad in the player's hands, plugged in the first time it is used.</summary>
    public PadDriver Pad
    {
        get
        {
            if (_pad is null)
            {
                _pad = new PadDriver(Game.Engine.Time);
                Game.Engine.Input.AddSource(_pad);
            }

            return _pad;
        }
    }

    public MainMenuManager Manager => Game.Engine.FindObjectOfType<MainMenuManager>()!;

    /// <summary>Closes the first run's welcome and then the house ad that follows it, which would otherwise sit over the panels.</summary>
    public MenuSceneRun WithoutPopups()
    {
        Manager.firstTimetext!.SetActive(false);
        Game.Engine.Step(40);
        Game.Engine.FindObjectOfType<GameAd_script>()!.closeButtonPress();
        Game.Engine.Step(2);
        return this;
    }

    /// <summary>Taps the key (with the held ones) in the next frame, and lets the frame after it run.</summary>
    public void Tap(Key key, params Key[] holding)
    {
        _held.UnionWith(holding);
        _taps.Add(key);
        Game.Engine.Step(2);
        _held.Clear();
    }

    /// <summary>Taps the pad's button in the next frame, and lets the frame after it run.</summary>
    public void Tap(PadButton button)
    {
        Pad.Tap(button);
        Game.Engine.Step(2);
    }

    /// <summary>
    /// The usable controls laid out in the last frame, with the window rectangles they show in: a control scrolled out of its
    /// list's view shows nothing and is left out, one half scrolled out counts by its visible half.
    /// </summary>
    public IEnumerable<(Selectable Control, Rect Rect)> Controls() =>
        Game.Engine.UI.Elements
            .Select(e => (Control: e.GameObject.GetComponent<Selectable>(), Rect: e.Rect.Intersect(e.Clip)))
            .Where(c => c.Control is { IsUsable: true } && !c.Rect.IsEmpty)
            .Select(c => (c.Control!, c.Rect));

    public void Fill(InputFrame frame)
    {
        foreach (var key in frame.Held.ToList())
            frame.Release(key);
        foreach (var key in _held)
            frame.Press(key);
        foreach (var key in _taps)
            frame.Press(key);
        _taps.Clear();
    }
}
