using System.Globalization;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The mission clock as the HUD and the result menus write it: minutes, a colon and two-digit seconds ("10:00", "9:05"),
/// both taken from one count of whole seconds left. The count rounds up, so the last second reads 0:01 until the time is
/// gone, and stops at zero: a clock that has run out reads 0:00, never 60 seconds and never below zero.
/// </summary>
public static class ClockText
{
    /// <summary>Whole seconds left: the time rounded up, never below zero.</summary>
    public static int SecondsLeft(float time)
    {
        if (!(time > 0f))
            return 0;
        var up = MathF.Ceiling(time);
        return up >= int.MaxValue ? int.MaxValue : (int)up;
    }

    public static string Format(float time) => Format(SecondsLeft(time));

    /// <summary>The clock for <paramref name="secondsLeft"/> whole seconds (zero or more).</summary>
    public static string Format(int secondsLeft) =>
        (secondsLeft / 60).ToString(CultureInfo.InvariantCulture) + ":" + (secondsLeft % 60).ToString("00", CultureInfo.InvariantCulture);
}
