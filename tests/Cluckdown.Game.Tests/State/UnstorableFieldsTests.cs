/*
 * Runs the SavedVariables walk over MixedRecord, whose fields include kinds the store cannot hold.
 * Such a field must log one error and be skipped, while the int and string fields are still saved
 * or loaded. Both directions are expected to log the same error lines. The constructor announces
 * the two error texts before a test provokes them.
 */
using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.State;

/// <summary>A record the game does not have, with the kinds the store cannot hold, walked by the same save and load.</summary>
[Collection(GameTestCollection.Name)]
public sealed class UnstorableFieldsTests
{
    private readonly GameTestEngine _game = new();

    public UnstorableFieldsTests()
    {
        ExpectedErrors.Expect(SavedVariables.UnstorableKindError);
        ExpectedErrors.Expect("IS NOT A VALID VARIABLE TYPE");
    }

    [Fact]
    public void Save_SkipsUnstorableAndPrivateFields_AndStillWritesTheRestAndTheMarker()
    {
        MixedRecord.Reset();

        // The second argument is the suffix added to each key, so count is stored as "count7".
        SavedVariables.Save(RecordFieldList.Of(typeof(MixedRecord)), "7");

        Assert.Equal(5, _game.Store.GetInt("count7"));
        Assert.Equal("hen", _game.Store.GetString("label7"));
        Assert.Equal(1, _game.Store.GetInt("savedVariable7"));
        Assert.False(_game.Store.HasKey("hidden7"));
        Assert.False(_game.Store.HasKey("flag7"));
        Assert.Equal(UnstorableFieldErrors, _game.Lines(LogLevel.Error));
    }

    [Fact]
    public void Load_SkipsUnstorableAndPrivateFields_AndKeepsTheirValues()
    {
        MixedRecord.Reset();
        // The stored values for hidden and flag differ from those in the record, 9 against 2 and 0
        // against true, so reading either by mistake would change it.
        _game.Store.SetInt("savedVariable", 1);
        _game.Store.SetInt("count", 9);
        _game.Store.SetInt("hidden", 9);
        _game.Store.SetInt("flag", 0);

        SavedVariables.Load(RecordFieldList.Of(typeof(MixedRecord)), string.Empty, logMarker: false);

        Assert.Equal(9, MixedRecord.count);
        Assert.True(MixedRecord.flag);
        Assert.Equal(2, MixedRecord.HiddenValue);
        Assert.Equal(UnstorableFieldErrors, _game.Lines(LogLevel.Error));
    }

    /// <summary>
    /// One line per unstorable public field, in declaration order: bool, double, Vector3 and List
    /// share a fixed text, while decimal and Dictionary get one that names the type. The private
    /// field is not listed and logs nothing. A generic type's FullName contains assembly details,
    /// so it is computed.
    /// </summary>
    private static string[] UnstorableFieldErrors =>
    [
        SavedVariables.UnstorableKindError,
        SavedVariables.UnstorableKindError,
        SavedVariables.UnstorableKindError,
        SavedVariables.UnstorableKindError,
        "ERROR: System.Decimal IS NOT A VALID VARIABLE TYPE",
        "ERROR: " + typeof(Dictionary<string, int>).FullName + " IS NOT A VALID VARIABLE TYPE",
    ];

#pragma warning disable CA2211, IDE1006, IDE0044 // A stand-in record shaped like the real one.
    /// <summary>
    /// Order matters here: label comes after the unstorable fields, so finding it saved proves that
    /// the walk continues past an error.
    /// </summary>
    private static class MixedRecord
    {
        public static int count;
        public static bool flag;
        private static int hidden;
        public static double ratio;
        public static Vector3 spot;
        public static List<string> names = [];
        public static decimal price;
        public static Dictionary<string, int> table = [];
        public static string label = string.Empty;

        public static int HiddenValue => hidden;

        /// <summary>
        /// Static fields outlive a test, and the load test leaves count at 9, so each test calls
        /// this first.
        /// </summary>
        public static void Reset()
        {
            count = 5;
            flag = true;
            hidden = 2;
            ratio = 0.5;
            spot = Vector3.One;
            names = ["a"];
            price = 1m;
            table = [];
            label = "hen";
        }
    }
#pragma warning restore CA2211, IDE1006, IDE0044
}
