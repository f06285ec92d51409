using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

[Collection(GameTestCollection.Name)]
public sealed class SplashScreenTests
{
    private const float Frame = 0.05f;

    private readonly GameTestEngine _game = new();

    public static TheoryData<float, float[], float[]> Timings => new()
    {
        // fadingTime, then times from the splash's start and the texts' alpha at each, in frames of 0.05 s. The fade-out
        // begins in the frame its wait ends and takes its first step in that frame: at 2.5 s it is 11 steps in.
        { 2f, [0f, 0.5f, 1.5f, 2.5f, 3.2f], [0f, 0.5f, 1f, 0.45f, 0f] },
        // Cut off before full alpha: the fade-out starts from where the fade-in had got to (0.45 after 9 steps).
        { 0.5f, [0f, 0.25f, 1f, 1.6f], [0f, 0.25f, 0.45f * 0.45f, 0f] },
        // With no wait the fade-out takes over in the next frame, before anything shows.
        { 0f, [0.5f, 1.2f], [0f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void TheTexts_FadeInAndOut_OnGameTime(float fadingTime, float[] times, float[] alphas)
    {
        var splash = Splash(fadingTime);
        _game.Engine.Step(1, 0f);

        var elapsed = 0f;
        for (var i = 0; i < times.Length; i++)
        {
            while (elapsed < times[i] - 1e-4f)
            {
                _game.Engine.Step(1, Frame);
                elapsed += Frame;
            }

            Assert.Equal(alphas[i], splash.splashText!.DisplayAlpha, 0.01f);
            Assert.Equal(alphas[i], splash.splashText1!.DisplayAlpha, 0.01f);
        }
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void TheMainMenu_OpensOneSecondAfterTheFadeOutBegins(float fadingTime)
    {
        var opened = false;
        _game.Engine.Scenes.Register(SceneNames.MainMenu, _ => opened = true);
        Splash(fadingTime);
        _game.Engine.Step(1, 0f);

        _game.Engine.Step((int)MathF.Round((fadingTime + 0.9f) / Frame), Frame);
        Assert.False(opened);
        // A wait ends in the first frame at or past its time, and the load it asks for happens at the next frame's start.
        _game.Engine.Step(4, Frame);
        Assert.True(opened);
    }

    [Fact]
    public void AFrozenGame_HoldsTheSplash()
    {
        var splash = Splash(1f);
        _game.Engine.Time.TimeScale = 0f;

        _game.Engine.Step(100, Frame);

        Assert.Equal(0f, splash.splashText!.DisplayAlpha);
        Assert.Equal("", _game.Engine.Scenes.ActiveSceneName);
    }

    private SplashScreen Splash(float fadingTime)
    {
        if (!_game.Engine.Scenes.Exists(SceneNames.MainMenu))
            _game.Engine.Scenes.Register(SceneNames.MainMenu, _ => { });
        _game.Engine.Services.Add<ILevelProgress>(new LevelProgress(_game.Engine));
        var splash = _game.Engine.CreateObject("Splash").AddComponent<SplashScreen>();
        splash.splashText = _game.Engine.CreateObject("Title", splash.Transform).AddComponent<Text>();
        splash.splashText1 = _game.Engine.CreateObject("Line", splash.Transform).AddComponent<Text>();
        splash.fadingTime = fadingTime;
        return splash;
    }
}
