namespace Cluckdown.Game.State;

/// <summary>
/// The player's persistent state, one record for the whole process. Every field name is also its key in the
/// preference store, so the names (misspellings included) must never change.
/// </summary>
/// <remarks>
/// State/: this record and its field list (RecordField*), the save store (SavedVariables, the slots of MultiIndexSaving), the keys and settings beside it
/// (PreferenceKeys, OwnKeys, PlayerSettings), the save labs' overlays (PlayerScript, PlayerStatsRows, ExperienceAward).
/// </remarks>
#pragma warning disable CA2211 // The record is shared by every component on purpose; its fields are the saved format.
#pragma warning disable IDE1006 // Field names are stored keys and keep their saved spelling.
public static class Variables
{
    public static float volumeMusic = 1.0f;
    public static float volumeSFX = 1.0f;
    public static int playerExpereience;
    public static int playerMoney;
    public static int playerMoneyGained;
    public static int playerExpereinceTillNextLevel = 100;
    public static int playerLevel = 1;
    public static int totalHealthPacks = 3;
    public static int totalGernades = 3;
    public static string playerName = string.Empty;
    public static float moveSpeed = 1.0f;
    public static float attackSpeed = 3.0f;
    public static float SensitivityValue;
    public static float SmoothnessValue;
    public static float newData;
}
#pragma warning restore IDE1006
#pragma warning restore CA2211
