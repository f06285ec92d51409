namespace Cluckdown.Game.State;

/// <summary>
/// Keys of the game's own choices beyond the player record and the menus' flags. Each has a dotted name, so none can
/// collide with a record field or one of the game's flat keys, and a store written before they existed reads as absent.
/// </summary>
public static class OwnKeys
{
    /// <summary>The gun in the player's hands when a mission starts: int, the shop gun number 1 to 6, absent = 1.</summary>
    public const string StartWeapon = "Loadout.StartWeapon";

    /// <summary>The mission camera's vertical field of view: float, degrees from 60 to 110, absent = 75.</summary>
    public const string FieldOfView = "Settings.FieldOfView";

    /// <summary>Whether moving the mouse up looks down: int, 1 inverted, absent or 0 not.</summary>
    public const string InvertMouseY = "Settings.InvertMouseY";

    /// <summary>The volume every sound is scaled by: float from 0 to 1, absent = 1.</summary>
    public const string MasterVolume = "Settings.MasterVolume";

    /// <summary>How fast the pad's right stick turns the view: float, a share of the usual rate from 0.2 to 3, absent = 1.</summary>
    public const string PadLookSensitivity = "Settings.PadLookSensitivity";

    /// <summary>Whether the pad's look slows over a chicken: int, 0 off, absent or 1 on.</summary>
    public const string AimAssist = "Settings.AimAssist";

    /// <summary>
    /// A frame-rate cap beyond the four of "FrameRates": string, "120" or "144" (frames a second), "vsync" (the display's
    /// refresh) or "none" (no cap). While set it wins over "FrameRates"; empty or absent, "FrameRates" holds.
    /// </summary>
    public const string FrameCap = "Settings.FrameCap";
}
