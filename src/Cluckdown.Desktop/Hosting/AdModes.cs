using Cluckdown.Game.Ads;

namespace Cluckdown.Desktop.Hosting;

/// <summary>The words of the <c>--ads</c> option and the modes they choose.</summary>
public static class AdModes
{
    public const string Local = "local";

    private static readonly Dictionary<string, AdMode> ByName = new(StringComparer.Ordinal)
    {
        [Local] = AdMode.Local,
        ["off"] = AdMode.Off,
        ["fail"] = AdMode.Fail,
    };

    public static IEnumerable<string> Names => ByName.Keys;

    /// <summary>The word that names <paramref name="mode"/>.</summary>
    public static string Name(AdMode mode) => ByName.First(pair => pair.Value == mode).Key;

    /// <summary>The mode a word names. The option's parser accepts only these words, so any other is a fault of the caller.</summary>
    public static AdMode Parse(string name) =>
        ByName.TryGetValue(name, out var mode) ? mode : throw new ArgumentException($"'{name}' is not one of {string.Join(", ", Names)}.", nameof(name));
}
