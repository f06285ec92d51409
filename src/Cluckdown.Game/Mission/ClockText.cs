using System.Globalization;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The mission clock as the HUD and the result menus write it: whole minutes, a colon and the seconds rounded, no leading
/// zeros. Both parts come from the same time, so the seconds can read 60 (599.6 s is 9:60).
/// </summary>
public static class ClockText
{
    /// <summary>Whole minutes: the time cut to whole seconds toward zero, then divided by 60, again toward zero.</summary>
    public static int Minutes(float time) => (int)time / 60;

    /// <summary>
    /// The remainder of the time over 60 (with the time's sign), rounded to the nearest whole second, halves away from zero.
    /// A remainder just below zero that rounds to 0 is written 0, without a minus sign: a clock that has only just run out
    /// reads 0:0, as it read a moment before.
    /// </summary>
    public static int Seconds(float time) => (int)MathF.Round(time % 60f, MidpointRounding.AwayFromZero);

    public static string Format(float time) => Format(Minutes(time), Seconds(time));

    public static string Format(int minutes, int seconds) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString(CultureInfo.InvariantCulture);
}
