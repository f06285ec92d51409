using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Player;

/// <summary>
/// The look's sensitivity and smoothness as the look uses them, read from the store's "SensitivityValue" and
/// "SmoothnessValue" each time they are asked for, a whole number or a number written as text as the number it is. A stored
/// value the settings' sliders could not have set (not a number, an infinity, 0 or less, beyond the slider's range, or text
/// that is no number) would leave a dead or a wild look: the first run's value stands in for it, and the log says so once
/// for each bad value met. An absent key reads 0, which turns
/// nothing: a new save has the first run's values before any mission's look starts.
/// One per engine (<see cref="Of"/>), so the look, the settings and the bot agree and a bad value is told of once.
/// </summary>
public sealed class LookValues(IPreferenceStore store, Log log)
{
    public const float SensitivityMin = 0.1f;
    public const float SensitivityMax = 10f;
    public const float SmoothnessMin = 0.05f;
    public const float SmoothnessMax = 1f;

    private float _warnedSensitivity = float.NaN;
    private float _warnedSmoothness = float.NaN;
    private bool _warnedOfSensitivity;
    private bool _warnedOfSmoothness;

    /// <summary>Degrees of turn per pixel of mouse travel, over <see cref="SmoothMouseLook.DegreesPerPixel"/>.</summary>
    public float Sensitivity =>
        Used(PreferenceKeys.SensitivityValue, SensitivityMin, SensitivityMax, MainMenuManager.FirstRunSensitivity, ref _warnedOfSensitivity, ref _warnedSensitivity);

    /// <summary>The share of the way the view catches up in a 60th of a second.</summary>
    public float Smoothness =>
        Used(PreferenceKeys.SmoothnessValue, SmoothnessMin, SmoothnessMax, MainMenuManager.FirstRunSmoothness, ref _warnedOfSmoothness, ref _warnedSmoothness);

    /// <summary>The engine's one, made the first time it is asked for.</summary>
    public static LookValues Of(GameEngine engine)
    {
        if (engine.Services.Find<LookValues>() is { } values)
            return values;
        values = new LookValues(engine.Prefs, engine.Log);
        engine.Services.Add(values);
        return values;
    }

    private float Used(string key, float min, float max, float fallback, ref bool warned, ref float warnedOf)
    {
        // Asked every frame: an absent key and a good value cost a look-up and nothing else. A whole number or a number
        // written as text is read as that number, as the record's load reads it.
        var read = StoredValue.Float(store, key, out var stored);
        if (read == StoredRead.Absent)
            return 0f;
        if (read == StoredRead.Unreadable)
            stored = float.NaN;
        else if (stored >= min && stored <= max)
            return stored;
        if (!warned || BitConverter.SingleToInt32Bits(stored) != BitConverter.SingleToInt32Bits(warnedOf))
        {
            (warned, warnedOf) = (true, stored);
            log.Warning(string.Create(CultureInfo.InvariantCulture, $"The stored {key} {Described(key, stored)} is not a look the settings could give (from {min} to {max}); using {fallback}."));
        }

        return fallback;
    }

    private string Described(string key, float stored)
    {
        if (!float.IsNaN(stored))
            return stored.ToString(CultureInfo.InvariantCulture);
        // Not a number at all: text such as "fast".
        var text = store.GetString(key, "\0");
        return text != "\0" ? $"'{text}'" : "NaN";
    }
}
