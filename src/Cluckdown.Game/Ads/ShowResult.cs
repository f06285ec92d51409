namespace Cluckdown.Game.Ads;

/// <summary>How a shown video ended, as the video-ad service reports it to the show's result callback.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
