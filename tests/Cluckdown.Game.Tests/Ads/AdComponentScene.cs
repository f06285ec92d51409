using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.Platform.AdServices;
using Cluckdown.Game.Tests.Platform.AdServices;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Ads;

/// <summary>A game test engine whose ad services are stand-ins the test drives.</summary>
internal sealed class AdComponentScene
{
    public const float Frame = 1f / 60f;

    public AdComponentScene()
    {
        Engine.Services.Add<IVideoAdService>(Video);
        Engine.Services.Add<IInterstitialAdSdk>(Interstitials);
    }

    public GameTestEngine Game { get; } = new();

    public GameEngine Engine => Game.Engine;

    public StandInVideoAdService Video { get; } = new();

    public StandInInterstitialAdSdk Interstitials { get; } = new();

    public IReadOnlyList<LogEntry> Logged => Game.Log.Entries;

    public T Add<T>(string? name = null)
        where T : Component, new()
    {
        using (Engine.BeginBuild())
            return Engine.CreateObject(name ?? typeof(T).Name).AddComponent<T>();
    }

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>An initialised service with both video placements filled.</summary>
    public StandInVideoAdService ReadyVideo()
    {
        Video.Initialize("test-game");
        Video.Fill();
        return Video;
    }
}
