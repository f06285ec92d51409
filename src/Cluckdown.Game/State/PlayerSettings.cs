using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Game.State;

/// <summary>
/// The player's own settings beyond the record, read from the store each time they are asked for, so the settings
/// panel's change reaches a running mission on its next frame with no message between them. A stored value of the wrong
/// kind or out of range is used as <see cref="StoredChoices"/> reads it, and said once in the log for each bad value met.
/// The mission's camera reads <see cref="FieldOfView"/>, its look <see cref="InvertMouseY"/>, <see cref="PadLookSensitivity"/>
/// and <see cref="AimAssist"/>, its weapons <see cref="StartWeapon"/>; the main menu the quality level and the mute.
/// </summary>
public sealed class PlayerSettings(IPreferenceStore store, Log log)
{
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 110f;
    public const float DefaultFieldOfView = 75f;
    public const int GunCount = 6;
    public const float MinPadLookSensitivity = 0.2f;
    public const float MaxPadLookSensitivity = 3f;

    private readonly StoredChoices _stored = new(store, log);

    /// <summary>Vertical field of view of the mission camera, in degrees (60 to 110).</summary>
    public float FieldOfView
    {
        get => _stored.Float(OwnKeys.FieldOfView, DefaultFieldOfView, MinFieldOfView, MaxFieldOfView);
        set => store.SetFloat(OwnKeys.FieldOfView, Math.Clamp(value, MinFieldOfView, MaxFieldOfView));
    }

    /// <summary>Moving the mouse up, or pushing the pad's right stick up, looks down.</summary>
    public bool InvertMouseY
    {
        get => _stored.Flag(OwnKeys.InvertMouseY);
        set => store.SetInt(OwnKeys.InvertMouseY, value ? 1 : 0);
    }

    /// <summary>What every sound is scaled by, 0 (silent) to 1.</summary>
    public float MasterVolume
    {
        get => _stored.Float(OwnKeys.MasterVolume, 1f, 0f, 1f);
        set => store.SetFloat(OwnKeys.MasterVolume, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>
    /// The music's volume, 0 to 1, as the player record last saved it ("volumeMusic"): read from the store so it can be
    /// applied at start, before the record is loaded. The settings' Music slider writes it through the record.
    /// </summary>
    public float StoredMusicVolume => _stored.Float(PreferenceKeys.volumeMusic, 1f, 0f, 1f);

    /// <summary>The effects' volume, 0 to 1, as the record last saved it ("volumeSFX"); see <see cref="StoredMusicVolume"/>.</summary>
    public float StoredEffectsVolume => _stored.Float(PreferenceKeys.volumeSFX, 1f, 0f, 1f);

    /// <summary>How fast the pad's right stick turns the view, as a share of the usual rate (0.2 to 3).</summary>
    public float PadLookSensitivity
    {
        get => _stored.Float(OwnKeys.PadLookSensitivity, 1f, MinPadLookSensitivity, MaxPadLookSensitivity);
        set => store.SetFloat(OwnKeys.PadLookSensitivity, Math.Clamp(value, MinPadLookSensitivity, MaxPadLookSensitivity));
    }

    /// <summary>Whether the pad's look slows while the crosshair is over a chicken.</summary>
    public bool AimAssist
    {
        // On until the player turns it off.
        get => !store.HasKey(OwnKeys.AimAssist) || _stored.Flag(OwnKeys.AimAssist);
        set => store.SetInt(OwnKeys.AimAssist, value ? 1 : 0);
    }

    /// <summary>The shop number (1 to 6) of the gun in the player's hands when a mission starts.</summary>
    public int StartWeapon
    {
        get => _stored.Int(OwnKeys.StartWeapon, 1, 1, GunCount);
        set => store.SetInt(OwnKeys.StartWeapon, Math.Clamp(value, 1, GunCount));
    }

    /// <summary>The engine quality level chosen ("SelectedQuality", absent 0); the engine itself says when there is no such level.</summary>
    public int QualityIndex => _stored.Int(PreferenceKeys.SelectedQuality, 0, int.MinValue, int.MaxValue);

    /// <summary>Whether the sound is muted ("MuteState" 1).</summary>
    public bool Muted => _stored.Flag(PreferenceKeys.MuteState);
}
