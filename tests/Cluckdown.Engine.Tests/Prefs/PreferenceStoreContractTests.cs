/*
 * Runs the same checks against whatever store a derived class supplies through CreateStore and
 * Reopen. Most tests write through Store, call the parameterless Reopen to commit and swap in a
 * store that reads the committed data, and then assert on that one. The tests over pairs of kinds
 * go through Write and Read, which take their values from Sample and their defaults from Unset.
 * The test runner builds a new instance for each case and disposes it afterwards, so no store is
 * shared between cases.
 */
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Tests.Prefs;

/// <summary>What every store promises, run once per store by the derived classes.</summary>
public abstract class PreferenceStoreContractTests : IDisposable
{
    /// <summary>
    /// Null until a test first uses Store, and replaced on each Reopen. Tests should go through the
    /// property rather than keep a reference, because a derived Reopen may dispose the store it is
    /// given.
    /// </summary>
    private IPreferenceStore? _store;

    /// <summary>
    /// The six ordered pairs of three kinds; order matters because one side is written and the
    /// other is read or written second.
    /// </summary>
    public static TheoryData<PreferenceKind, PreferenceKind> DifferentKinds => new()
    {
        { PreferenceKind.Int, PreferenceKind.Float },
        { PreferenceKind.Int, PreferenceKind.String },
        { PreferenceKind.Float, PreferenceKind.Int },
        { PreferenceKind.Float, PreferenceKind.String },
        { PreferenceKind.String, PreferenceKind.Int },
        { PreferenceKind.String, PreferenceKind.Float },
    };

    private IPreferenceStore Store => _store ??= CreateStore();

    [Fact]
    public void Get_OfAnAbsentKey_ReturnsTheCallersDefault()
    {
        Assert.False(Store.HasKey("missing"));
        Assert.Equal(42, Store.GetInt("missing", 42));
        Assert.Equal(1.5f, Store.GetFloat("missing", 1.5f));
        Assert.Equal("fallback", Store.GetString("missing", "fallback"));
        Assert.Equal(0, Store.GetInt("missing"));
        Assert.Equal(0f, Store.GetFloat("missing"));
        Assert.Equal("", Store.GetString("missing"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Int_RoundTrips(int value)
    {
        Store.SetInt("score", value);
        Reopen();

        Assert.True(Store.HasKey("score"));
        // The default is the bitwise complement, so it differs from the stored value in each row:
        // for 0 it is -1. A lost value therefore cannot pass as a stored one.
        Assert.Equal(value, Store.GetInt("score", ~value));
    }

    // Bits rather than float literals, so -0 and NaN reach the test exactly as written.
    [Theory]
    [InlineData(0x0000_0000u)] // 0
    [InlineData(0x8000_0000u)] // -0
    [InlineData(0x3DCC_CCCDu)] // 0.1f, which the double 0.1 is not
    [InlineData(0x0000_0001u)] // smallest subnormal
    [InlineData(0x7F7F_FFFFu)] // float.MaxValue
    [InlineData(0xFF7F_FFFFu)] // float.MinValue
    [InlineData(0x7F80_0000u)] // +infinity
    [InlineData(0xFF80_0000u)] // -infinity
    [InlineData(0xFFC0_0000u)] // float.NaN
    public void Float_RoundTripsBitForBit(uint bits)
    {
        Store.SetFloat("volume", BitConverter.UInt32BitsToSingle(bits));
        Reopen();

        var read = Store.GetFloat("volume", BitConverter.UInt32BitsToSingle(~bits));
        // Comparing bits catches a lost sign, which float equality would miss because -0 equals 0.
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(read));
    }

    /// <summary>
    /// None of the rows is the default "unset", so even the empty string has to be really stored.
    /// The others try multi-byte characters, control characters, an embedded nul and SQL quoting.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Mission 7")]
    [InlineData("Küken, Hähnchen, 鶏, 🐔")]
    [InlineData("two\nlines\tand a tab")]
    [InlineData("nul\0inside")]
    [InlineData("'); DROP TABLE prefs; --")]
    public void String_RoundTrips(string value)
    {
        Store.SetString("name", value);
        Reopen();

        Assert.Equal(value, Store.GetString("name", "unset"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("with space")]
    [InlineData("Hähnchen 🐔")]
    [InlineData("'); DROP TABLE prefs; --")]
    public void Key_RoundTripsWhateverItsCharacters(string key)
    {
        Store.SetInt(key, 5);
        Reopen();

        Assert.Equal(5, Store.GetInt(key, -1));
    }

    [Fact]
    public void Keys_DifferingOnlyInCase_AreDistinct()
    {
        Store.SetInt("Volume", 1);
        Store.SetInt("volume", 2);
        Reopen();

        Assert.Equal(1, Store.GetInt("Volume"));
        Assert.Equal(2, Store.GetInt("volume"));
    }

    [Theory]
    [MemberData(nameof(DifferentKinds))]
    public void Read_AsAnotherKind_ReturnsTheDefault(PreferenceKind written, PreferenceKind read)
    {
        Write(written, "key");
        Reopen();

        // HasKey answers for the key whatever its kind, so it stays true while a read as another
        // kind falls back to the default.
        Assert.True(Store.HasKey("key"));
        Assert.Equal(Unset(read), Read(read, "key"));
    }

    [Theory]
    [MemberData(nameof(DifferentKinds))]
    public void Write_OfAnotherKind_ReplacesTheValue(PreferenceKind first, PreferenceKind second)
    {
        Write(first, "key");
        // Committing here makes the second write replace a value that is already stored, not just
        // one still pending.
        Store.Commit();
        Write(second, "key");
        Reopen();

        Assert.Equal(Sample(second), Read(second, "key"));
        Assert.Equal(Unset(first), Read(first, "key"));
    }

    [Fact]
    public void DeleteAll_EmptiesTheStoreAtOnce_AndKeepsOnlyLaterWrites()
    {
        Store.SetInt("coins", 100);
        Store.SetFloat("volume", 0.5f);
        Store.SetString("level", "Mission 3");
        Store.Commit();

        Store.DeleteAll();
        // Checked before any commit, because the deletion must show in the same store at once.
        Assert.False(Store.HasKey("coins"));
        Assert.Equal(-1, Store.GetInt("coins", -1));

        // Reuses a key that was just deleted: the commit must apply the deletion before this
        // write, or the new value would be lost with the old ones.
        Store.SetString("level", "Mission 1");
        Reopen();

        Assert.False(Store.HasKey("coins"));
        Assert.False(Store.HasKey("volume"));
        Assert.Equal("Mission 1", Store.GetString("level"));
    }

    [Fact]
    public void Snapshot_HoldsEveryValueSortedByKey_AndAStoreMadeFromItReadsTheSame()
    {
        Store.SetString("b", "Mission 3");
        Store.SetInt("a", 7);
        Store.SetFloat("B", -0f);
        Store.SetInt("a", 8);
        Reopen();

        var snapshot = Store.Snapshot();
        var copy = new InMemoryPreferenceStore(snapshot);

        // The order is ordinal: 'B' is 66, 'a' is 97 and 'b' is 98. A culture-aware sort would put
        // "a" first.
        Assert.Equal(["B", "a", "b"], snapshot.Select(v => v.Key));
        Assert.Equal(8, copy.GetInt("a"));
        Assert.Equal("Mission 3", copy.GetString("b"));
        // The default of 1 is positive, so both a missing key and a dropped minus sign fail here.
        Assert.True(float.IsNegative(copy.GetFloat("B", 1f)));
        Assert.Equal(snapshot, copy.Snapshot());
    }

    [Fact]
    public void SetString_OfNull_ThrowsAndStoresNothing()
    {
        Assert.Throws<ArgumentNullException>(() => Store.SetString("name", null!));
        // Committing after the exception shows that the refused call left nothing pending either.
        Reopen();

        Assert.False(Store.HasKey("name"));
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected abstract IPreferenceStore CreateStore();

    /// <summary>Returns a store reading afresh what <paramref name="store"/> has committed; a store that persists nothing returns itself.</summary>
    protected abstract IPreferenceStore Reopen(IPreferenceStore store);

    protected virtual void Dispose(bool disposing)
    {
        // Uses the field, not the property, so that disposing never creates a store. A null store,
        // or one that is not disposable, is skipped.
        if (disposing)
            (_store as IDisposable)?.Dispose();
    }

    /// <summary>
    /// For each kind this differs from Unset, which lets a test tell a stored value from a default.
    /// </summary>
    private static object Sample(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => 12345,
        PreferenceKind.Float => 2.5f,
        _ => "sample",
    };

    private static object Unset(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => -1,
        PreferenceKind.Float => -1f,
        _ => "unset",
    };

    private void Reopen()
    {
        // Commits first because the derived Reopen promises only what has been committed.
        Store.Commit();
        _store = Reopen(Store);
    }

    private void Write(PreferenceKind kind, string key)
    {
        // The runtime type of the boxed sample picks the setter, so Sample must return exactly an
        // int, a float or a string.
        switch (Sample(kind))
        {
            case int value: Store.SetInt(key, value); break;
            case float value: Store.SetFloat(key, value); break;
            case string value: Store.SetString(key, value); break;
        }
    }

    private object Read(PreferenceKind kind, string key) => kind switch
    {
        PreferenceKind.Int => Store.GetInt(key, (int)Unset(kind)),
        PreferenceKind.Float => Store.GetFloat(key, (float)Unset(kind)),
        _ => Store.GetString(key, (string)Unset(kind)),
    };
}
