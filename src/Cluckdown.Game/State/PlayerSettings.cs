using System.Globalization;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Game.State;

/// <summary>
/// The player's own settings beyond the record, read from the store each time they are asked for, so the settings
/// panel's change reaches a running mission on its next frame with no message between them. A stored value out of
/// range is used clamped to the nearest valid one, and said once in the log for each bad value met.
/// The mission's camera reads <see cref="FieldOfView"/>, its look <see cref="InvertMouseY"/>, <see cref="PadLookSensitivity"/> and
/// <see cref="AimAssist"/>, its weapons <see cref="StartWeapon"/>.
/// </summary>
public sealed class PlayerSettings(IPreferenceStore store, Log log)
{
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 110f;
    public const float DefaultFieldOfView = 75f;
    public const int GunCount = 6;
    public const float MinPadLookSensitivity = 0.2f;
    public const float MaxPadLookSensitivity = 3f;

    private readonly Dictionary<string, string> _warned = new(StringComparer.Ordinal);

    /// <summary>Vertical field of view of the mission camera, in degrees (60 to 110).</summary>
    public float FieldOfView
    {
        get => Clamped(OwnKeys.FieldOfView, store.GetFloat(OwnKeys.FieldOfView, DefaultFieldOfView), MinFieldOfView, MaxFieldOfView, DefaultFieldOfView);
        set => store.SetFloat(OwnKeys.FieldOfView, Math.Clamp(value, MinFieldOfView, MaxFieldOfView));
    }

    /// <summary>Moving the mouse up, or pushing the pad's right stick up, looks down.</summary>
    public bool InvertMouseY
    {
        get => store.GetInt(OwnKeys.InvertMouseY, 0) == 1;
        set => store.SetInt(OwnKeys.InvertMouseY, value ? 1 : 0);
    }

    /// <summary>What every sound is scaled by, 0 (silent) to 1.</summary>
    public float MasterVolume
    {
        get => Clamped(OwnKeys.MasterVolume, store.GetFloat(OwnKeys.MasterVolume, 1f), 0f, 1f, 1f);
        set => store.SetFloat(OwnKeys.MasterVolume, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>
    /// The music's volume, 0 to 1, as the player record last saved it ("volumeMusic"): read from the store so it can be
    /// applied at start, before the record is loaded. The settings' Music slider writes it through the record.
    /// </summary>
    public float StoredMusicVolume => Clamped(PreferenceKeys.volumeMusic, store.GetFloat(PreferenceKeys.volumeMusic, 1f), 0f, 1f, 1f);

    /// <summary>The effects' volume, 0 to 1, as the record last saved it ("volumeSFX"); see <see cref="StoredMusicVolume"/>.</summary>
    public float StoredEffectsVolume => Clamped(PreferenceKeys.volumeSFX, store.GetFloat(PreferenceKeys.volumeSFX, 1f), 0f, 1f, 1f);

    /// <summary>How fast the pad's right stick turns the view, as a share of the usual rate (0.2 to 3).</summary>
    public float PadLookSensitivity
    {
        get => Clamped(OwnKeys.PadLookSensitivity, store.GetFloat(OwnKeys.PadLookSensitivity, 1f), MinPadLookSensitivity, MaxPadLookSensitivity, 1f);
        set => store.SetFloat(OwnKeys.PadLookSensitivity, Math.Clamp(value, MinPadLookSensitivity, MaxPadLookSensitivity));
    }

    /// <summary>Whether the pad's look slows while the crosshair is over a chicken.</summary>
    public bool AimAssist
    {
        get => store.GetInt(OwnKeys.AimAssist, 1) != 0;
        set => store.SetInt(OwnKeys.AimAssist, value ? 1 : 0);
    }

    /// <summary>The shop number (1 to 6) of the gun in the player's hands when a mission starts.</summary>
    public int StartWeapon
    {
        get
        {
            var stored = store.GetInt(OwnKeys.StartWeapon, 1);
            var used = Math.Clamp(stored, 1, GunCount);
            if (used != stored)
                WarnOnce(OwnKeys.StartWeapon, stored.ToString(CultureInfo.InvariantCulture), used.ToString(CultureInfo.InvariantCulture));
            return used;
        }

        set => store.SetInt(OwnKeys.StartWeapon, Math.Clamp(value, 1, GunCount));
    }

    private float Clamped(string key, float stored, float min, float max, float fallback)
    {
        // Not a number has no nearest valid value: the default stands in for it.
        var used = float.IsNaN(stored) ? fallback : Math.Clamp(stored, min, max);
        if (used != stored)
            WarnOnce(key, stored.ToString(CultureInfo.InvariantCulture), used.ToString(CultureInfo.InvariantCulture));
        return used;
    }

    // Read every frame: the same bad value is said once, a new bad value again.
    private void WarnOnce(string key, string stored, string used)
    {
        if (_warned.TryGetValue(key, out var said) && said == stored)
            return;
        _warned[key] = stored;
        log.Warning($"The stored {key} {stored} is out of range; using {used}.");
    }
}
