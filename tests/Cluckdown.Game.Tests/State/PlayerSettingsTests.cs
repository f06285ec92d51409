/*
 * Checks how PlayerSettings reads, repairs and writes its values over a preference store. The
 * tests put raw values straight into the store, read them through the settings, and count or
 * compare the warnings caught by the log sink. A value that is missing gives the default silently,
 * while one that is out of range or of the wrong kind gives a usable value and one warning. xUnit
 * makes a new instance of the class for each case, so store, log and settings start empty each
 * time.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Tests.State;

public sealed class PlayerSettingsTests
{
    /// <summary>
    /// The same store is handed to the settings, so a value written here directly is what they read
    /// next.
    /// </summary>
    private readonly InMemoryPreferenceStore _store = new();
    private readonly CaptureLogSink _log = new();
    private readonly PlayerSettings _settings;

    public PlayerSettingsTests()
    {
        var log = new Log();
        // The sink is attached before the settings are made, so nothing they log can be missed.
        log.AddSink(_log);
        _settings = new PlayerSettings(_store, log);
    }

    [Theory]
    [InlineData(null, 75f, false)]
    [InlineData(90f, 90f, false)]
    [InlineData(60f, 60f, false)]
    [InlineData(110f, 110f, false)]
    [InlineData(20f, 60f, true)]
    [InlineData(500f, 110f, true)]
    [InlineData(float.NaN, 75f, true)]
    public void FieldOfView_IsTheStoredAngle_ClampedToWhatTheCameraTakes(float? stored, float used, bool warns)
    {
        // A null case leaves the key unset, which tests the default and not a stored value.
        if (stored is { } value)
            _store.SetFloat(OwnKeys.FieldOfView, value);

        Assert.Equal(used, _settings.FieldOfView);
        // An angle on the limit, 60 or 110, is accepted without a warning; 20 and 500 are pulled
        // to the nearer limit, and NaN, which has no nearer one, gives the default of 75.
        Assert.Equal(warns ? 1 : 0, _log.At(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-3f, 0f)]
    [InlineData(4f, 1f)]
    public void MasterVolume_IsTheStoredShare_FromSilentToFull(float? stored, float used)
    {
        if (stored is { } value)
            _store.SetFloat(OwnKeys.MasterVolume, value);

        // Held between 0 and 1: -3 becomes silence, 4 becomes full volume, and a missing key gives
        // full volume.
        Assert.Equal(used, _settings.MasterVolume);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(5, 5)]
    [InlineData(0, 1)]
    [InlineData(7, 6)]
    public void StartWeapon_IsAShopGunNumber(int? stored, int used)
    {
        if (stored is { } value)
            _store.SetInt(OwnKeys.StartWeapon, value);

        // Guns are numbered 1 to 6, so 0 rises to 1 and 7 falls to 6.
        Assert.Equal(used, _settings.StartWeapon);
    }

    /// <summary>
    /// Results are given as text so that one theory can cover angles, numbers and switches. A value
    /// of the wrong kind that still converts is used, as with "90", but one that does not gives the
    /// default. The whole number 200 for the angle is reported for its range only.
    /// </summary>
    public static TheoryData<string, object, string, string> OddValues => new()
    {
        // key, what is stored, what is read, what the log says
        { OwnKeys.FieldOfView, "wide", "75", "The stored Settings.FieldOfView \"wide\" is not a number; using 75." },
        { OwnKeys.FieldOfView, 200, "110", "The stored Settings.FieldOfView 200 is out of range; using 110." },
        { OwnKeys.FieldOfView, "90", "90", "The stored Settings.FieldOfView \"90\" is kept as another kind; reading it as 90." },
        { OwnKeys.MasterVolume, "loud", "1", "The stored Settings.MasterVolume \"loud\" is not a number; using 1." },
        { OwnKeys.InvertMouseY, 7, "False", "The stored Settings.InvertMouseY 7 is neither 1 nor 0; using 0." },
        { OwnKeys.InvertMouseY, "yes", "False", "The stored Settings.InvertMouseY \"yes\" is neither 1 nor 0; using 0." },
        { OwnKeys.InvertMouseY, 1f, "True", "The stored Settings.InvertMouseY 1 is kept as another kind; reading it as 1." },
        { OwnKeys.StartWeapon, "rifle", "1", "The stored Loadout.StartWeapon \"rifle\" is not a whole number; using 1." },
        { OwnKeys.StartWeapon, 2.5f, "1", "The stored Loadout.StartWeapon 2.5 is not a whole number; using 1." },
        { "SelectedQuality", "ultra", "0", "The stored SelectedQuality \"ultra\" is not a whole number; using 0." },
        { "MuteState", -3, "False", "The stored MuteState -3 is neither 1 nor 0; using 0." },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void AStoredValueOfTheWrongKindOrOutOfRange_IsReadAsTheNearestSoundOne_AndSaidOnce(string key, object stored, string read, string said)
    {
        // The kind of the boxed value picks the setter, as the kind kept in the store is part of
        // what is tested.
        switch (stored)
        {
            case string text:
                _store.SetString(key, text);
                break;
            case int whole:
                _store.SetInt(key, whole);
                break;
            default:
                // The cast unboxes and accepts nothing but a float, so a double in the table would
                // throw here.
                _store.SetFloat(key, (float)stored);
                break;
        }

        // Three reads must agree, and together they may log just the one message.
        var values = Enumerable.Range(0, 3).Select(_ => Read(key)).Distinct().ToList();

        Assert.Equal([read], values);
        Assert.Equal([said], _log.At(LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void ABadValue_IsSaidOnce_HoweverOftenItIsRead_AndANewBadValueAgain()
    {
        // A hundred reads of 10 give one warning, and the change to 200 gives a second, so two in
        // all: the silence belongs to the value and not to the key.
        _store.SetFloat(OwnKeys.FieldOfView, 10f);
        for (var i = 0; i < 100; i++)
            _ = _settings.FieldOfView;
        _store.SetFloat(OwnKeys.FieldOfView, 200f);
        _ = _settings.FieldOfView;

        Assert.Equal(2, _log.At(LogLevel.Warning).Count());
    }

    [Fact]
    public void Writes_AreClampedBeforeTheyAreStored_AndInvertIsOneOrZero()
    {
        _settings.FieldOfView = 300f;
        _settings.StartWeapon = 9;
        _settings.InvertMouseY = true;

        // Read from the store and not through the settings, which would clamp on reading and hide
        // an unclamped write: 300 is kept as 110, and weapon 9 as 6.
        Assert.Equal(110f, _store.GetFloat(OwnKeys.FieldOfView));
        Assert.Equal(6, _store.GetInt(OwnKeys.StartWeapon));
        Assert.Equal(1, _store.GetInt(OwnKeys.InvertMouseY));
        Assert.True(_settings.InvertMouseY);
        // Written past the setter; a 2 counts as off, although it is not zero.
        _store.SetInt(OwnKeys.InvertMouseY, 2);
        Assert.False(_settings.InvertMouseY);
    }

    /// <summary>
    /// Turns the setting behind a key into text, in the invariant culture so that the machine's
    /// decimal sign does not matter. A key without an arm of its own falls through to Muted, so a
    /// new key in OddValues needs an arm here.
    /// </summary>
    private string Read(string key) => key switch
    {
        OwnKeys.FieldOfView => _settings.FieldOfView.ToString(System.Globalization.CultureInfo.InvariantCulture),
        OwnKeys.MasterVolume => _settings.MasterVolume.ToString(System.Globalization.CultureInfo.InvariantCulture),
        OwnKeys.InvertMouseY => _settings.InvertMouseY.ToString(),
        OwnKeys.StartWeapon => _settings.StartWeapon.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "SelectedQuality" => _settings.QualityIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => _settings.Muted.ToString(),
    };

    [Fact]
    public void TheOwnKeys_CannotCollideWithTheGamesFlatKeys()
    {
        // GetRawConstantValue works only on constants, so a public field of OwnKeys that is not a
        // const would make this throw; the other class is filtered first.
        var own = typeof(OwnKeys).GetFields().Select(f => (string)f.GetRawConstantValue()!);
        var flat = typeof(PreferenceKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

        // The dot sets these keys apart, and the next check confirms that no name is in both
        // classes.
        Assert.All(own, key => Assert.Contains('.', key));
        Assert.Empty(own.Intersect(flat));
    }
}
