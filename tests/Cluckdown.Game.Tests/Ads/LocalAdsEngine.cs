using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Ads;

/// <summary>A headless 1280x720 engine with the local ad services registered, a person's input and a captured log.</summary>
internal sealed class LocalAdsEngine
{
    public const float Frame = 1f / 60f;

    public LocalAdsEngine(AdMode mode = AdMode.Local)
    {
        Engine.Screen.Width = 1280;
        Engine.Screen.Height = 720;
        Engine.Log.AddSink(Log);
        Engine.Input.AddSource(Input);
        Network = LocalAds.Register(Engine, mode);
    }

    public GameEngine Engine { get; } = new();

    public CaptureLogSink Log { get; } = new();

    public PersonInput Input { get; } = new();

    public LocalAdNetwork Network { get; }

    public IVideoAdService Video => Engine.Services.Get<IVideoAdService>();

    public IInterstitialAdSdk Interstitials => Engine.Services.Get<IInterstitialAdSdk>();

    public IReadOnlyList<string> Errors => [.. Log.At(LogLevel.Error).Select(e => e.Message)];

    public IReadOnlyList<string> Warnings => [.. Log.At(LogLevel.Warning).Select(e => e.Message)];

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    /// <summary>Runs frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var until = Engine.Time.UnscaledTime + seconds - 1e-6;
        while (Engine.Time.UnscaledTime < until)
            Step();
    }

    public void LetAdsFill() => StepSeconds(LocalAdNetwork.FillSeconds);

    /// <summary>A video service initialised and filled, ready to show.</summary>
    public IVideoAdService ReadyVideo()
    {
        Video.Initialize("test-game");
        LetAdsFill();
        return Video;
    }

    /// <summary>A left click at a point of the 1280x720 window: the press in one frame, the release in the next.</summary>
    public void Click(Vector2 point)
    {
        Input.Position = point;
        Input.PressNext();
        Step();
        Input.ReleaseNext();
        Step();
    }

    public void Tap(Key key)
    {
        Input.TapNext(key);
        Step();
    }

    public void AssertNoErrors() => Assert.True(Errors.Count == 0, "Unexpected errors were logged:\n" + string.Join('\n', Errors));
}
