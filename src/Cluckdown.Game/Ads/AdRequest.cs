namespace Cluckdown.Game.Ads;

/// <summary>One request for an interstitial. The game asks with no targeting or extra options, so it carries none.</summary>
public sealed record AdRequest;
