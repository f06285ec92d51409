namespace Cluckdown.Game.Ads.Card;

/// <summary>Where a card is in its run, from the unscaled time it started; every answer is for the time asked about.</summary>
internal readonly record struct AdCardClock(AdCardKind Kind, double StartedAt)
{
    public float Elapsed(double now) => (float)Math.Max(0.0, now - StartedAt);

    /// <summary>Whole seconds left, rounded up, so the last second reads 1 rather than 0.</summary>
    public int SecondsLeft(double now) => (int)MathF.Ceiling(MathF.Max(0f, Kind.LengthSeconds - Elapsed(now)) - 1e-4f);

    /// <summary>Whole seconds until the skip control appears, rounded up; 0 once it has (or for a card that has none).</summary>
    public int SecondsUntilSkip(double now) =>
        Kind.SkipAfterSeconds is { } after ? (int)MathF.Ceiling(MathF.Max(0f, after - Elapsed(now)) - 1e-4f) : 0;

    public bool CanSkip(double now) => Kind.SkipAfterSeconds is { } after && Elapsed(now) >= after - 1e-4f;

    public bool IsOver(double now) => Elapsed(now) >= Kind.LengthSeconds - 1e-4f;

    /// <summary>How much of the card has played, from 0 to 1.</summary>
    public float Progress(double now) => Math.Clamp(Elapsed(now) / Kind.LengthSeconds, 0f, 1f);
}
