/*
 * Checks how PlayerSettings maps raw stored numbers to usable settings and back. Tests put a value
 * into the in-memory store under an OwnKeys name and read the property, or set the property and
 * read the store. The captured log shows whether a bad value was reported. The test framework
 * constructs the class anew for each case, so every case starts with an empty store and an empty
 * log.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Tests.State;

public sealed class PlayerSettingsTests
{
    private readonly InMemoryPreferenceStore _store = new();
    private readonly CaptureLogSink _log = new();
    private readonly PlayerSettings _settings;

    public PlayerSettingsTests()
    {
        var log = new Log();
        log.AddSink(_log);
        _settings = new PlayerSettings(_store, log);
    }

    /// <summary>
    /// With nothing stored the angle is 75 and no warning is logged. Out-of-range angles move to
    /// the nearer bound with one warning: 20 becomes 60, 500 becomes 110. NaN has no nearer bound,
    /// so it falls back to 75, also with a warning.
    /// </summary>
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
        if (stored is { } value)
            _store.SetFloat(OwnKeys.FieldOfView, value);

        Assert.Equal(used, _settings.FieldOfView);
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

        Assert.Equal(used, _settings.MasterVolume);
    }

    /// <summary>
    /// The valid range is 1 to 6, both ends included: 0 is raised to 1 and 7 is lowered to 6.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(5, 5)]
    [InlineData(0, 1)]
    [InlineData(7, 6)]
    public void StartWeapon_IsAShopGunNumber(int? stored, int used)
    {
        if (stored is { } value)
            _store.SetInt(OwnKeys.StartWeapon, value);

        Assert.Equal(used, _settings.StartWeapon);
    }

    [Fact]
    public void ABadValue_IsSaidOnce_HoweverOftenItIsRead_AndANewBadValueAgain()
    {
        // A hundred reads of 10 must log one warning and the change to 200 a second. Warning on
        // every read would give 101, and a flag set once for good would give 1.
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

        Assert.Equal(110f, _store.GetFloat(OwnKeys.FieldOfView));
        Assert.Equal(6, _store.GetInt(OwnKeys.StartWeapon));
        Assert.Equal(1, _store.GetInt(OwnKeys.InvertMouseY));
        Assert.True(_settings.InvertMouseY);
        // Just the value 1 reads as true; a stored 2 counts as false, not as "non-zero".
        _store.SetInt(OwnKeys.InvertMouseY, 2);
        Assert.False(_settings.InvertMouseY);
    }

    [Fact]
    public void TheOwnKeys_CannotCollideWithTheGamesFlatKeys()
    {
        // GetRawConstantValue throws on a field that is not a constant, and this query does not
        // filter, so public fields of OwnKeys have to be constants.
        var own = typeof(OwnKeys).GetFields().Select(f => (string)f.GetRawConstantValue()!);
        var flat = typeof(PreferenceKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

        Assert.All(own, key => Assert.Contains('.', key));
        Assert.Empty(own.Intersect(flat));
    }
}
