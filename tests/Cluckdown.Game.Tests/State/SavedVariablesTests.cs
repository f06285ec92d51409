/*
 * Checks how the static player record is saved, loaded and erased through the in-memory store that
 * GameTestEngine binds to SavedVariables. Tests prepare the record or the store, make the call,
 * then compare fields, keys and log lines. Round trips restore the initial record between save and
 * load, so a load that did nothing would fail. A plain save uses bare field names and a
 * savedVariable marker, while a slot save appends its number to them. SetEveryField and
 * AssertEveryFieldIsSet hold the same values and must change together.
 */
using System.Globalization;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.State;

[Collection(GameTestCollection.Name)]
public sealed class SavedVariablesTests
{
    /// <summary>
    /// These names are the stored keys as well as the field names, so their spelling is part of the
    /// save format. The order matters too, since ReturnType is compared with this list in sequence.
    /// The savedVariable marker is not a field and so is not listed.
    /// </summary>
    private static readonly string[] RecordKeys =
    [
        "volumeMusic", "volumeSFX", "playerExpereience", "playerMoney", "playerMoneyGained",
        "playerExpereinceTillNextLevel", "playerLevel", "totalHealthPacks", "totalGernades", "playerName",
        "moveSpeed", "attackSpeed", "SensitivityValue", "SmoothnessValue", "newData",
    ];

    private readonly GameTestEngine _game = new();

    [Fact]
    public void Load_OnEmptyStore_WarnsOnceAndLeavesTheRecord()
    {
        SavedVariables.Load();

        Assert.Equal([SavedVariables.NoSavedDataWarning], _game.Lines(LogLevel.Warning));
        AssertRecordIsInitial();
    }

    [Fact]
    public void SaveThenLoad_RestoresEveryFieldExactly()
    {
        SetEveryField();
        SavedVariables.SaveVariables();
        InitialRecord.Restore();

        SavedVariables.Load();

        AssertEveryFieldIsSet();
        _game.AssertNoErrors();
        Assert.Empty(_game.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Save_WritesEachFieldUnderItsNameAndTheMarker()
    {
        SavedVariables.SaveVariables();

        // The key is passed as the assertion's message so that a failure names the one that is
        // absent.
        foreach (var key in RecordKeys)
            Assert.True(_game.Store.HasKey(key), key);
        Assert.Equal(1, _game.Store.GetInt("savedVariable"));
        // Nothing has written to the record since the engine restored it, so these are the initial
        // values.
        Assert.Equal(3.0f, _game.Store.GetFloat("attackSpeed"));
        Assert.Equal(100, _game.Store.GetInt("playerExpereinceTillNextLevel"));
        // The fallback "absent" tells a stored empty name from a key that was never written.
        Assert.Equal(string.Empty, _game.Store.GetString("playerName", "absent"));
    }

    // A save missing keys (a field added since, a key lost) loads the rest; the missing keep their values rather than
    // read as 0, which the next frame's save would write over the player's own.
    [Fact]
    public void Load_WithKeysMissing_LoadsTheRest_TheMissingKeepTheirValues_AndOneWarningNamesThem()
    {
        _game.Store.SetInt("savedVariable", 1);
        _game.Store.SetInt("playerMoney", 777);
        // Both values differ from the initial 3 and empty name, so a load that reset missing
        // fields would be caught as surely as one that read them as 0.
        Variables.attackSpeed = 9f;
        Variables.playerName = "kept";

        SavedVariables.Load();
        // The second load meets the same gaps and must not repeat the warning.
        SavedVariables.Load();

        Assert.Equal((777, 9f, "kept", 1), (Variables.playerMoney, Variables.attackSpeed, Variables.playerName, Variables.playerLevel));
        var warning = Assert.Single(_game.Lines(LogLevel.Warning));
        Assert.StartsWith("The saved player record was loaded, but for volumeMusic (missing), volumeSFX (missing), ", warning, StringComparison.Ordinal);
        Assert.Contains("attackSpeed (missing), SensitivityValue (missing)", warning, StringComparison.Ordinal);
        // The space and bracket matter: playerMoneyGained is missing and rightly named, and a
        // search for the bare word playerMoney would find it there.
        Assert.DoesNotContain("playerMoney (", warning, StringComparison.Ordinal);
        Assert.EndsWith("which keep their values.", warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void Load_OfAStoreWithNoRecordKey_IsNoSave_WhateverItsMarker(int? marker)
    {
        if (marker is { } value)
            _game.Store.SetInt("savedVariable", value);
        // An unrelated key makes the store non-empty, so the test shows that a save is recognised
        // by the record's own keys and not by the store holding something.
        _game.Store.SetInt("IsGunSold2", 1);

        SavedVariables.Load();

        Assert.Equal([SavedVariables.NoSavedDataWarning], _game.Lines(LogLevel.Warning));
        AssertRecordIsInitial();
    }

    [Theory]
    [InlineData(null, "savedVariable missing")]
    [InlineData(0, "savedVariable is 0, not 1")]
    [InlineData(2, "savedVariable is 2, not 1")]
    public void Load_OfASaveWithoutItsMark_LoadsWhatIsThere_SayingSoOnce(int? marker, string said)
    {
        SetEveryField();
        // The fields are written by hand, each as its own kind, because SaveVariables would also
        // write the marker that these cases leave out or set wrongly.
        foreach (var field in RecordFieldList.Of(typeof(Variables)))
        {
            switch (field.GetValue())
            {
                case int whole:
                    _game.Store.SetInt(field.Name, whole);
                    break;
                case float number:
                    _game.Store.SetFloat(field.Name, number);
                    break;
                case string text:
                    _game.Store.SetString(field.Name, text);
                    break;
            }
        }

        // A null case writes no marker at all, which is reported differently from a stored 0.
        if (marker is { } value)
            _game.Store.SetInt("savedVariable", value);
        InitialRecord.Restore();

        SavedVariables.Load();
        SavedVariables.Load();

        AssertEveryFieldIsSet();
        Assert.Equal($"The saved player record was loaded without its mark of a finished save ({said}).", Assert.Single(_game.Lines(LogLevel.Warning)));
    }

    [Fact]
    public void Load_OfKeysStoredAsAnotherKind_ReadsWhatTheyPlainlySay_AndTheRestKeepTheirValues()
    {
        _game.Store.SetInt("savedVariable", 1);
        // Text "10453", a whole 4 for a float, 7.0 for an int and a number for the name can all be
        // converted without loss. "fast" and 2.5 cannot, so attackSpeed stays at 3 and playerLevel
        // at 1.
        _game.Store.SetString("playerMoney", "10453");
        _game.Store.SetInt("moveSpeed", 4);
        _game.Store.SetFloat("totalGernades", 7f);
        _game.Store.SetInt("playerName", 12);
        _game.Store.SetString("attackSpeed", "fast");
        _game.Store.SetFloat("playerLevel", 2.5f);

        SavedVariables.Load();

        Assert.Equal((10453, 4f, 7, "12"), (Variables.playerMoney, Variables.moveSpeed, Variables.totalGernades, Variables.playerName));
        Assert.Equal((3f, 1), (Variables.attackSpeed, Variables.playerLevel));
        var warning = Assert.Single(_game.Lines(LogLevel.Warning));
        Assert.Contains("playerLevel (2.5 is not a whole number)", warning, StringComparison.Ordinal);
        Assert.Contains("attackSpeed (\"fast\" is not a number)", warning, StringComparison.Ordinal);
        // moveSpeed was stored as an int too, but a whole number read into a float is not
        // reported. It follows playerName in field order, so it would show at the end of this
        // list.
        Assert.EndsWith("; read from another kind: playerMoney (\"10453\"), totalGernades (7), playerName (12).", warning, StringComparison.Ordinal);
        _game.AssertNoErrors();
    }

    [Fact]
    public void LoadSlot_NeverSaved_LogsZeroThenWarnsAndChangesNothing()
    {
        SavedVariables.Load(4);

        // The whole log is compared, so the order counts: the slot's marker is logged first, as 0
        // when absent, and the warning follows.
        Assert.Equal(
            [new LogEntry(LogLevel.Information, "0"), new LogEntry(LogLevel.Warning, SavedVariables.NoSavedDataWarning)],
            _game.Log.Entries);
        AssertRecordIsInitial();
    }

    [Fact]
    public void LoadSlot_AfterASaveToIt_LogsOneAndRestores()
    {
        SetEveryField();
        SavedVariables.SaveVariables(3);
        InitialRecord.Restore();

        SavedVariables.Load(3);

        // Exact equality also shows that neither the save nor the successful load logs anything
        // else.
        Assert.Equal([new LogEntry(LogLevel.Information, "1")], _game.Log.Entries);
        AssertEveryFieldIsSet();
    }

    /// <summary>
    /// Slot 0 and negative slots are numbered like the rest, so slot 0 gives playerMoney0 and not
    /// the bare key.
    /// </summary>
    [Theory]
    [InlineData(3, "playerMoney3", "savedVariable3")]
    [InlineData(0, "playerMoney0", "savedVariable0")]
    [InlineData(-12, "playerMoney-12", "savedVariable-12")]
    [InlineData(int.MinValue, "playerMoney-2147483648", "savedVariable-2147483648")]
    public void SaveSlot_AppendsTheSlotNumberToEveryKey(int slot, string moneyKey, string markerKey)
    {
        Variables.playerMoney = 42;

        SavedVariables.SaveVariables(slot);

        Assert.Equal(42, _game.Store.GetInt(moneyKey));
        Assert.Equal(1, _game.Store.GetInt(markerKey));
        Assert.False(_game.Store.HasKey("savedVariable"));
        Assert.False(_game.Store.HasKey("playerMoney"));
    }

    [Fact]
    public void SaveSlot_UsesPlainDigitsWhateverTheCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With this sign, formatting by the current culture would give the key savedVariable~5.
        odd.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = odd;
        // The culture is put back even if the save throws, so that later code does not run under
        // the odd one.
        try
        {
            SavedVariables.SaveVariables(-5);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal(1, _game.Store.GetInt("savedVariable-5"));
    }

    [Fact]
    public void PlainSaveAndSlotZero_NeverShareAMarker()
    {
        SavedVariables.SaveVariables();
        SavedVariables.Load(0);
        Assert.Contains(SavedVariables.NoSavedDataWarning, _game.Lines(LogLevel.Warning));

        // Both must be emptied before the reverse check: the plain save's keys would let Load
        // succeed, and the earlier warning would break the exact comparison.
        _game.Store.DeleteAll();
        _game.Log.Clear();
        SavedVariables.SaveVariables(0);
        SavedVariables.Load();
        Assert.Equal([SavedVariables.NoSavedDataWarning], _game.Lines(LogLevel.Warning));
    }

    [Fact]
    public void DeleteAll_ErasesEveryKey_AndLeavesTheRecordInMemory()
    {
        Variables.playerMoney = 1234;
        SavedVariables.SaveVariables();
        // This key is not part of the record, so its loss shows that DeleteAll empties the whole
        // store.
        _game.Store.SetInt("IsGunSold2", 1);

        SavedVariables.DeleteAll();
        SavedVariables.Load();

        Assert.False(_game.Store.HasKey("IsGunSold2"));
        Assert.False(_game.Store.HasKey("playerMoney"));
        Assert.Equal([SavedVariables.NoSavedDataWarning], _game.Lines(LogLevel.Warning));
        Assert.Equal(1234, Variables.playerMoney);
    }

    [Fact]
    public void ReturnType_GivesANewListOfTheFieldsInOrder()
    {
        var first = SavedVariables.ReturnType();
        // Clearing the first list would empty the second as well if both calls returned the same
        // one.
        first.Clear();

        Assert.Equal(RecordKeys, SavedVariables.ReturnType().Select(f => f.Name));
        Assert.False(_game.Store.HasKey("playerMoney"));
        Assert.Empty(_game.Log.Entries);
    }

    /// <summary>
    /// Several values are picked to break a lossy store: a name with an accent and an emoji,
    /// 3.6000001f, which is the next float above 3.6f, the smallest positive float, and a negative
    /// zero.
    /// </summary>
    private static void SetEveryField()
    {
        Variables.volumeMusic = 0.25f;
        Variables.volumeSFX = 0.1f;
        Variables.playerExpereience = 57;
        Variables.playerMoney = -300;
        Variables.playerMoneyGained = 140;
        Variables.playerExpereinceTillNextLevel = 400;
        Variables.playerLevel = 3;
        Variables.totalHealthPacks = 0;
        Variables.totalGernades = 12;
        Variables.playerName = "Hénriette 🐔";
        Variables.moveSpeed = 1.2f;
        Variables.attackSpeed = 3.6000001f;
        Variables.SensitivityValue = float.Epsilon;
        Variables.SmoothnessValue = 0.3f;
        Variables.newData = -0f;
    }

    private static void AssertEveryFieldIsSet()
    {
        Assert.Equal(0.25f, Variables.volumeMusic);
        Assert.Equal(0.1f, Variables.volumeSFX);
        Assert.Equal(57, Variables.playerExpereience);
        Assert.Equal(-300, Variables.playerMoney);
        Assert.Equal(140, Variables.playerMoneyGained);
        Assert.Equal(400, Variables.playerExpereinceTillNextLevel);
        Assert.Equal(3, Variables.playerLevel);
        Assert.Equal(0, Variables.totalHealthPacks);
        Assert.Equal(12, Variables.totalGernades);
        Assert.Equal("Hénriette 🐔", Variables.playerName);
        Assert.Equal(1.2f, Variables.moveSpeed);
        Assert.Equal(3.6000001f, Variables.attackSpeed);
        Assert.Equal(float.Epsilon, Variables.SensitivityValue);
        Assert.Equal(0.3f, Variables.SmoothnessValue);
        // Negative zero compares equal to zero, so its sign needs a check of its own.
        Assert.True(float.IsNegative(Variables.newData) && Variables.newData == 0f);
    }

    /// <summary>
    /// Walks the record's fields by reflection, so a newly added field is covered without a change
    /// here.
    /// </summary>
    private static void AssertRecordIsInitial()
    {
        foreach (var field in RecordFieldList.Of(typeof(Variables)))
            Assert.Equal(InitialRecord.ByName[field.Name], field.GetValue());
    }
}
