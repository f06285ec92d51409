/*
 * Pins the names under which values lie in existing preference stores. StoredKeys is a literal
 * copy, compared by reflection with the constants in PreferenceKeys and, for its first part, with
 * the fields of the Variables record.
 */
using System.Reflection;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Tests.State;

public sealed class PreferenceKeysTests
{
    /// <summary>
    /// The odd spellings are part of the stored format: correcting one would leave the value saved
    /// under the old name unread. The first fifteen entries are the record's fields in order, which
    /// Take(15) below depends on.
    /// </summary>
    private static readonly string[] StoredKeys =
    [
        "volumeMusic", "volumeSFX", "playerExpereience", "playerMoney", "playerMoneyGained",
        "playerExpereinceTillNextLevel", "playerLevel", "totalHealthPacks", "totalGernades", "playerName",
        "moveSpeed", "attackSpeed", "SensitivityValue", "SmoothnessValue", "newData", "savedVariable",
        "FIRSTTIMEOPENING", "SelectedQuality", "FrameRates", "MuteState",
        "IsGunSold1", "IsGunSold2", "IsGunSold3", "IsGunSold4", "IsGunSold5", "IsGunSold6",
        "IsGearSold1", "IsGearSold2", "IsGearSold3", "IsGun1Equiped",
    ];

    [Fact]
    public void EveryKey_IsSpelledAsStoresWrittenBeforeHoldIt()
    {
        var constants = typeof(PreferenceKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!);

        Assert.Equal(StoredKeys, constants);
    }

    [Fact]
    public void TheRecordKeys_AreTheRecordsFieldNamesInOrder()
    {
        Assert.Equal(RecordFieldList.Of(typeof(Variables)).Select(f => f.Name), StoredKeys.Take(15));
    }

    /// <summary>
    /// Slot 0 also gets its digit, so it stays apart from the key without a number.
    /// </summary>
    [Theory]
    [InlineData("playerMoney", 2, "playerMoney2")]
    [InlineData("savedVariable", 0, "savedVariable0")]
    [InlineData("savedVariable", -7, "savedVariable-7")]
    public void Slot_AppendsTheNumberInPlainDigits(string key, int slot, string expected) =>
        Assert.Equal(expected, PreferenceKeys.Slot(key, slot));
}
