using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Platform;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.State;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The frame-rate list of the settings: first the four caps stored by index under "FrameRates" (15, 20, 30 and 60 frames a
/// second), then the ones a desktop player expects beside them, stored under <see cref="OwnKeys.FrameCap"/>: 120, 144, the
/// display's refresh and no cap.
/// </summary>
public static class FrameRateChoices
{
    private static readonly OwnCap[] Own =
    [
        new("120", "120 fps", 120, VSync: false),
        new("144", "144 fps", 144, VSync: false),
        new("vsync", "Display refresh (vsync)", 0, VSync: true),
        new("none", "No cap", 0, VSync: false),
    ];

    /// <summary>The cap of each "FrameRates" index.</summary>
    public static IReadOnlyList<int> Caps { get; } = [15, 20, 30, 60];

    /// <summary>How many choices the list has.</summary>
    public static int Count => Caps.Count + Own.Length;

    /// <summary>The choices as the settings list shows them.</summary>
    public static IEnumerable<string> Labels => Caps.Select(cap => $"{cap} fps").Concat(Own.Select(own => own.Label));

    /// <summary>Whether <paramref name="index"/> is one of the four "FrameRates" choices.</summary>
    public static bool IsChoice(int index) => index >= 0 && index < Caps.Count;

    /// <summary>Whether <paramref name="index"/> is one of the list's choices after the four.</summary>
    public static bool IsOwnChoice(int index) => index >= Caps.Count && index < Count;

    /// <summary>What <see cref="OwnKeys.FrameCap"/> holds for list choice <paramref name="index"/> (one after the four).</summary>
    public static string StoredValueOf(int index) => Own[index - Caps.Count].Stored;

    /// <summary>The list's index of a stored <see cref="OwnKeys.FrameCap"/> value; null for none (absent or empty).</summary>
    /// <remarks>A value the list does not have is said in the log and counts as none.</remarks>
    public static int? IndexOfOwn(IPreferenceStore prefs, Log log)
    {
        var stored = prefs.GetString(OwnKeys.FrameCap, string.Empty);
        if (stored.Length == 0)
            return null;
        var i = Array.FindIndex(Own, own => own.Stored == stored);
        if (i >= 0)
            return Caps.Count + i;
        log.Warning($"The stored {OwnKeys.FrameCap} \"{stored}\" is not a frame-rate choice; the \"{PreferenceKeys.FrameRates}\" choice holds.");
        return null;
    }

    /// <summary>Puts list choice <paramref name="index"/> into effect on the engine.</summary>
    public static void Apply(Application application, int index)
    {
        var own = IsOwnChoice(index) ? Own[index - Caps.Count] : null;
        application.VSync = own?.VSync ?? false;
        application.TargetFrameRate = own?.FramesPerSecond ?? Caps[index];
    }

    private sealed record OwnCap(string Stored, string Label, int FramesPerSecond, bool VSync);
}
