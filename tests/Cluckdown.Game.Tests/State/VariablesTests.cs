/*
 * Pins the Variables record as a storage format: its field names, types, order and initial values.
 * The Fields table serves both the order test and the initial-value theory, and the last test
 * checks that list entries write to the record itself.
 */
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.State;

[Collection(GameTestCollection.Name)]
public sealed class VariablesTests
{
    /// <summary>
    /// Row order is significant. A field added to Variables needs a row at the same position.
    /// </summary>
    public static TheoryData<string, Type, object> Fields => new()
    {
        { "volumeMusic", typeof(float), 1.0f },
        { "volumeSFX", typeof(float), 1.0f },
        { "playerExpereience", typeof(int), 0 },
        { "playerMoney", typeof(int), 0 },
        { "playerMoneyGained", typeof(int), 0 },
        { "playerExpereinceTillNextLevel", typeof(int), 100 },
        { "playerLevel", typeof(int), 1 },
        { "totalHealthPacks", typeof(int), 3 },
        { "totalGernades", typeof(int), 3 },
        { "playerName", typeof(string), string.Empty },
        { "moveSpeed", typeof(float), 1.0f },
        { "attackSpeed", typeof(float), 3.0f },
        { "SensitivityValue", typeof(float), 0.0f },
        { "SmoothnessValue", typeof(float), 0.0f },
        { "newData", typeof(float), 0.0f },
    };

    [Fact]
    public void FieldList_IsTheStoredFormat_InDeclarationOrder()
    {
        var expected = Fields.Select(row => ((string)row[0], (Type)row[1])).ToList();

        var actual = RecordFieldList.Of(typeof(Variables)).Select(f => (f.Name, f.FieldType)).ToList();

        Assert.Equal(expected, actual);
        Assert.All(RecordFieldList.Of(typeof(Variables)), f => Assert.True(f.IsPublic));
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void BeforeAnyLoad_FieldHoldsItsInitialValue(string name, Type kind, object initial)
    {
        // Initial values are read through InitialRecord, because other tests may already have
        // changed the live record in this process.
        Assert.Equal(kind, InitialRecord.ByName[name]!.GetType());
        Assert.Equal(initial, InitialRecord.ByName[name]);
    }

    [Fact]
    public void FieldListEntry_WritesTheLiveField()
    {
        // This class creates no GameTestEngine to reset the record, so the test restores it before
        // and after its own write.
        InitialRecord.Restore();
        var money = RecordFieldList.Of(typeof(Variables)).Single(f => f.Name == "playerMoney");

        money.SetValue(4321);

        Assert.Equal(4321, Variables.playerMoney);
        InitialRecord.Restore();
    }
}
