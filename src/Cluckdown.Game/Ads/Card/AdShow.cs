namespace Cluckdown.Game.Ads.Card;

/// <summary>One accepted show: what plays, since when, and who hears how it ended.</summary>
/// <param name="Placement">The placement (or "interstitial") the tally counts it under.</param>
/// <param name="Clock">The card's run, started when the show was accepted.</param>
/// <param name="StartFrame">The frame it was accepted in; a failing show reports on a later one.</param>
/// <param name="Fails">Set when the backend fails every show: no card is drawn and the show reports Failed.</param>
/// <param name="Closed">Runs once, when the show ends, with its outcome.</param>
internal sealed record AdShow(string Placement, AdCardClock Clock, long StartFrame, bool Fails, Action<ShowResult> Closed);
