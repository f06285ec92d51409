using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.Ads;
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

    /// <summary>
    /// Rounds to the nearest whole frame, so 0.5 seconds runs 30 frames and a time under half a
    /// frame runs none.
    /// </summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>The ways a placement can be not ready, for <see cref="MakeNotReady"/>.</summary>
    public static TheoryData<string> NotReadyStates => ["uninitialised", "not filled", "only the other placement filled", "another video showing"];

    /// <summary>Leaves <paramref name="placement"/> not ready in one of the <see cref="NotReadyStates"/>.</summary>
    public void MakeNotReady(string state, string placement)
    {
        var other = placement == AdPlacements.Video ? AdPlacements.RewardedVideo : AdPlacements.Video;
        switch (state)
        {
            case "uninitialised":
                // The fill comes without a call to Initialize, so the missing initialisation is
                // what keeps the placement from being ready.
                Video.Fill();
                break;
            case "not filled":
                Video.Initialize("test-game");
                break;
            case "only the other placement filled":
                Video.Initialize("test-game");
                Video.Fill(other);
                break;
            case "another video showing":
                // ReadyVideo fills both placements first, so the one under test has its ad and the
                // running show of the other is what blocks it.
                ReadyVideo().Show(other);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    /// <summary>An initialised service with both video placements filled.</summary>
    public StandInVideoAdService ReadyVideo()
    {
        Video.Initialize("test-game");
        Video.Fill();
        return Video;
    }
}
