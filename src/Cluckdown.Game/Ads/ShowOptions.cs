namespace Cluckdown.Game.Ads;

/// <summary>What a caller hands along with a show: the callback that hears how the video ended.</summary>
public sealed class ShowOptions
{
    /// <summary>Runs once, on the frame the ad closes; never for a show that showed nothing.</summary>
    public Action<ShowResult>? ResultCallback { get; init; }
}
