using System.Globalization;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The last text made for one on-screen figure, kept with the numbers it was made from: a mission rewrites its texts every
/// frame, and a frame where the figures have not moved reuses the string instead of building a new one.
/// </summary>
internal sealed class TextCache
{
    private long _key = long.MinValue;
    private string _text = string.Empty;

    /// <summary>The number in plain decimal.</summary>
    public string Number(int value) => Cached(value, static (a, _) => a.ToString(CultureInfo.InvariantCulture), value, 0);

    /// <summary>"3 / 8".</summary>
    public string OutOf(int count, int total) =>
        Cached(Pack(count, total), static (a, b) => a.ToString(CultureInfo.InvariantCulture) + " / " + b.ToString(CultureInfo.InvariantCulture), count, total);

    /// <summary>The prefix and the number with nothing between: "Kill +45". One cache serves one prefix.</summary>
    public string Prefixed(string prefix, int value)
    {
        if (_key == value)
            return _text;
        _key = value;
        return _text = prefix + value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The mission clock, "9:05".</summary>
    public string Clock(float time)
    {
        var seconds = ClockText.SecondsLeft(time);
        return Cached(seconds, static (s, _) => ClockText.Format(s), seconds, 0);
    }

    private static long Pack(int a, int b) => ((long)a << 32) | (uint)b;

    private string Cached(long key, Func<int, int, string> make, int a, int b)
    {
        if (key == _key)
            return _text;
        _key = key;
        return _text = make(a, b);
    }
}
