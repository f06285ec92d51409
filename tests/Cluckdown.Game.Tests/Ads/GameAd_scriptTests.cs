/*
 * Tests the house ad panel: its delayed appearance, its close button and the button that opens the
 * game's link. The constructor registers a menu scene and loads it, and BuildMenu runs for each
 * load, leaving the newest component in _houseAd. Opened links go to a list instead of a browser,
 * and warnings and errors are read from the captured log.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.Ads;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Ads;

public sealed class GameAd_scriptTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each entry holds the link and whether the panel was active at the moment of opening, which
    /// is how the order of opening and hiding is checked. PanelShown is null when no panel is set.
    /// </summary>
    private readonly List<(string Link, bool? PanelShown)> _opened = [];
    private readonly CaptureLogSink _log = new();
    private readonly GameEngine _engine;
    private GameAd_script? _houseAd;

    public GameAd_scriptTests()
    {
        // The callback reads HouseAd when a link opens and not when the engine is made, so it may
        // refer to a component that does not exist yet.
        _engine = TestEngines.Create(new EngineOptions { OpenLink = uri => _opened.Add((uri.AbsoluteUri, HouseAd.adpanal?.ActiveSelf)) });
        _engine.Application.AllowLink("https://example.com/cluckdown");
        _engine.Log.AddSink(_log);
        _engine.Scenes.Register("MainMenu", BuildMenu);
        _engine.Scenes.LoadScene("MainMenu");
    }

    private GameAd_script HouseAd => _houseAd!;

    private GameObject Panel => HouseAd.adpanal!;

    [Fact]
    public void ThePanel_ShowsHalfASecondOfGameTimeAfterTheSceneStarts()
    {
        // 0.45 seconds is 27 frames and the next 0.1 is 6 more, so the panel is looked at on both
        // sides of the half second.
        Seconds(0.45f);
        Assert.False(Panel.ActiveSelf);
        Seconds(0.1f);

        Assert.True(Panel.ActiveSelf);
    }

    [Fact]
    public void ThePanel_WaitsOnGameTime_SoAFrozenGameNeverShowsIt()
    {
        _engine.Time.TimeScale = 0f;

        Seconds(5f);

        Assert.False(Panel.ActiveSelf);
    }

    /// <summary>
    /// Each load builds a new inactive panel, so the half second wait has to start afresh: hidden
    /// at 0.3 seconds, shown by 0.6.
    /// </summary>
    [Fact]
    public void ThePanel_ShowsAgainOnEachLoadOfItsScene()
    {
        for (var load = 0; load < 3; load++)
        {
            if (load > 0)
                _engine.Scenes.LoadScene("MainMenu");
            Seconds(0.3f);
            Assert.False(Panel.ActiveSelf);
            Seconds(0.3f);
            Assert.True(Panel.ActiveSelf);
            HouseAd.closeButtonPress();
            Assert.False(Panel.ActiveSelf);
        }
    }

    [Fact]
    public void TheGameButton_OpensTheLinkBeforeItHidesThePanel()
    {
        Seconds(0.6f);

        HouseAd.GameButtonPress();

        Assert.Equal([("https://example.com/cluckdown", (bool?)true)], _opened);
        Assert.False(Panel.ActiveSelf);
        Assert.Empty(_log.At(LogLevel.Warning));
    }

    // The address is a field a script can change; the game opens only the one it was made with.
    [Theory]
    [InlineData("file:///etc/passwd", "only http and https")]
    [InlineData("javascript:alert(1)", "only http and https")]
    [InlineData("cluckdown.example.com", "only http and https")]
    [InlineData("", "only http and https")]
    [InlineData("https://attacker.invalid/x", "only the links it was made with")]
    [InlineData("https://example.com/cluckdown/../elsewhere", "only the links it was made with")]
    public void ALinkOtherThanTheGamesOwn_IsRefusedWithAWarning_AndThePanelStillHides(string link, string reason)
    {
        Seconds(0.6f);
        HouseAd.GameUrl = link;

        HouseAd.GameButtonPress();

        Assert.Empty(_opened);
        Assert.Contains(reason, Assert.Single(_log.At(LogLevel.Warning)).Message, StringComparison.Ordinal);
        Assert.False(Panel.ActiveSelf);
    }

    /// <summary>
    /// The panel is taken away 0.1 seconds in, while the wait is still running, so the wait ends
    /// with nothing to show. The link still opens, with null recorded for the panel.
    /// </summary>
    [Fact]
    public void WithoutAPanelSet_TheButtonsAndTheWaitDoNothingWrong()
    {
        Seconds(0.1f);
        HouseAd.adpanal = null;

        Seconds(1f);
        HouseAd.closeButtonPress();
        HouseAd.GameButtonPress();

        Assert.Empty(_log.At(LogLevel.Error));
        Assert.Equal([("https://example.com/cluckdown", (bool?)null)], _opened);
    }

    private void BuildMenu(GameEngine engine)
    {
        var panel = engine.CreateObject("Ad panel");
        // The panel starts inactive because the component's part is to show it later; left active,
        // the checks made before the half second would fail.
        panel.SetActive(false);
        _houseAd = engine.CreateObject("House ad").AddComponent<GameAd_script>();
        _houseAd.adpanal = panel;
        _houseAd.GameUrl = "https://example.com/cluckdown";
    }

    private void Seconds(float seconds) => _engine.Step((int)MathF.Round(seconds / Frame), Frame);
}
