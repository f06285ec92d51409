using System.Globalization;

namespace Cluckdown.Game.State;

/// <summary>
/// Every key the game keeps in the preference store. These spellings are the stored format: a store written
/// by one build must be read by the next, so none of them may change.
/// </summary>
#pragma warning disable IDE1006 // The record keys are the record's field names, spelled as stored.
public static class PreferenceKeys
{
    // The player-state record, one key per field, written and read as a whole by SavedVariables.
    public const string volumeMusic = nameof(Variables.volumeMusic);
    public const string volumeSFX = nameof(Variables.volumeSFX);
    public const string playerExpereience = nameof(Variables.playerExpereience);
    public const string playerMoney = nameof(Variables.playerMoney);
    public const string playerMoneyGained = nameof(Variables.playerMoneyGained);
    public const string playerExpereinceTillNextLevel = nameof(Variables.playerExpereinceTillNextLevel);
    public const string playerLevel = nameof(Variables.playerLevel);
    public const string totalHealthPacks = nameof(Variables.totalHealthPacks);
    public const string totalGernades = nameof(Variables.totalGernades);
    public const string playerName = nameof(Variables.playerName);
    public const string moveSpeed = nameof(Variables.moveSpeed);
    public const string attackSpeed = nameof(Variables.attackSpeed);
    public const string SensitivityValue = nameof(Variables.SensitivityValue);
    public const string SmoothnessValue = nameof(Variables.SmoothnessValue);
    public const string newData = nameof(Variables.newData);

    /// <summary>1 once a complete save of the record exists; any other value means none.</summary>
    public const string savedVariable = "savedVariable";

    /// <summary>Absent reads as 1: the first-run seeding of the main menu is still to happen.</summary>
    public const string FIRSTTIMEOPENING = "FIRSTTIMEOPENING";
    public const string SelectedQuality = "SelectedQuality";
    public const string FrameRates = "FrameRates";
    public const string MuteState = "MuteState";

    public const string IsGunSold1 = "IsGunSold1";
    public const string IsGunSold2 = "IsGunSold2";
    public const string IsGunSold3 = "IsGunSold3";
    public const string IsGunSold4 = "IsGunSold4";
    public const string IsGunSold5 = "IsGunSold5";
    public const string IsGunSold6 = "IsGunSold6";

    public const string IsGearSold1 = "IsGearSold1";
    public const string IsGearSold2 = "IsGearSold2";
    public const string IsGearSold3 = "IsGearSold3";

    public const string IsGun1Equiped = "IsGun1Equiped";

    /// <summary>The key of a save slot: the plain key followed directly by the slot number in decimal.</summary>
    public static string Slot(string key, int slot) => key + SlotSuffix(slot);

    /// <summary>What a slot adds to every key: its number in plain digits, whatever the culture's own minus sign.</summary>
    public static string SlotSuffix(int slot) => slot.ToString(CultureInfo.InvariantCulture);
}
#pragma warning restore IDE1006
