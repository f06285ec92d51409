using System.Globalization;
using System.Runtime.CompilerServices;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Game.State;

/// <summary>
/// Sums into the record's counts (money, packs, grenades, experience) that stop at the bounds of an int instead of
/// wrapping round: a wallet near the top that wrapped would be saved two thousand million in the red. The first time in a
/// run that a count meets a bound, one warning says so.
/// </summary>
public static class RecordSums
{
    private static readonly ConditionalWeakTable<Log, HashSet<string>> Warned = [];

    /// <summary>Adds <paramref name="amount"/> (less than 0 to take away) to <paramref name="count"/>, stored under <paramref name="name"/>.</summary>
    public static void Add(ref int count, int amount, string name, Log log) => count = Held((long)count + amount, name, log);

    /// <summary>Multiplies <paramref name="count"/>, stored under <paramref name="name"/>, by <paramref name="factor"/>.</summary>
    public static void Multiply(ref int count, int factor, string name, Log log) => count = Held((long)count * factor, name, log);

    private static int Held(long sum, string name, Log log)
    {
        var held = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        if (held != sum && Warned.GetOrCreateValue(log).Add(name))
            log.Warning($"{name} would go past {held.ToString(CultureInfo.InvariantCulture)}; it stays there.");
        return held;
    }
}
