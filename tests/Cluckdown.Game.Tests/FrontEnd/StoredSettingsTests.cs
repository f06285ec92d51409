/*
 * Fills the store as an earlier session could have left it, applies it once and checks the frame
 * cap, vertical sync, mute and volumes the engine ends up with. The store must be filled before
 * Apply() is called, because nothing is applied again afterwards. Values that cannot be used are
 * replaced and logged, so several cases check the warnings too.
 */
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

[Collection(GameTestCollection.Name)]
public sealed class StoredSettingsTests
{
    private readonly GameTestEngine _game = new();

    /// <summary>
    /// The four known texts win whatever FrameRates holds. With "" or "90" the index decides
    /// instead, so 1 gives the cap 20; only "90" is warned of, as a text that names no cap.
    /// </summary>
    [Theory]
    [InlineData("120", 2, 120, false, false)]
    [InlineData("144", 0, 144, false, false)]
    [InlineData("vsync", 3, 0, true, false)]
    [InlineData("none", 1, 0, false, false)]
    [InlineData("", 1, 20, false, false)]
    [InlineData("90", 1, 20, false, true)]
    public void OurOwnStoredCap_WinsOverFrameRates_FromTheStart(string own, int frameRates, int cap, bool vsync, bool warns)
    {
        _game.Store.SetString(OwnKeys.FrameCap, own);
        _game.Store.SetInt(PreferenceKeys.FrameRates, frameRates);

        Apply();

        Assert.Equal((cap, vsync), (_game.Engine.Application.TargetFrameRate, _game.Engine.Application.VSync));
        Assert.Equal(warns, _game.Lines(LogLevel.Warning).Any(l => l.Contains(OwnKeys.FrameCap, StringComparison.Ordinal)));
    }

    /// <summary>
    /// null leaves the key unwritten and gives 30, the cap of choice 2. Indices off the list go to
    /// the nearest end: -1 to choice 0 and so 15, 9 to choice 3 and so 60.
    /// </summary>
    [Theory]
    [InlineData(null, 30, false)]
    [InlineData(0, 15, false)]
    [InlineData(3, 60, false)]
    [InlineData(-1, 15, true)]
    [InlineData(9, 60, true)]
    public void TheStoredFrameRateCap_HoldsFromTheStart(int? stored, int cap, bool warns)
    {
        if (stored is { } value)
            _game.Store.SetInt(PreferenceKeys.FrameRates, value);

        Apply();

        Assert.Equal(cap, _game.Engine.Application.TargetFrameRate);
        Assert.Equal(warns, _game.Lines(LogLevel.Warning).Any());
    }

    /// <summary>
    /// Only a stored 1 mutes; 2 counts as not muted.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void AStoredMute_SilencesTheGameFromTheStart(int muteState, bool paused)
    {
        _game.Store.SetInt(PreferenceKeys.MuteState, muteState);

        Apply();

        Assert.Equal(paused, _game.Engine.Audio.Paused);
    }

    [Fact]
    public void TheStoredVolume_ScalesEverySoundFromTheStart()
    {
        _game.Store.SetFloat(OwnKeys.MasterVolume, 0.4f);

        Apply();

        Assert.Equal(0.4f, _game.Engine.Audio.MasterVolume);
    }

    /// <summary>
    /// Missing volumes are 1. Out of range, 4 becomes 1 and -1 becomes 0 with one warning each,
    /// while NaN has no nearest end and becomes 1. One bad volume leaves the other as stored.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1f, 1f, 0)]
    [InlineData(0.3f, 0.8f, 0.3f, 0.8f, 0)]
    [InlineData(0f, 1f, 0f, 1f, 0)]
    [InlineData(4f, -1f, 1f, 0f, 2)]
    [InlineData(float.NaN, 0.5f, 1f, 0.5f, 1)]
    public void TheRecordsMusicAndEffectsVolumes_ScaleTheirMixesFromTheStart(float? music, float? effects, float musicBus, float effectsBus, int warnings)
    {
        if (music is { } m)
            _game.Store.SetFloat(PreferenceKeys.volumeMusic, m);
        if (effects is { } e)
            _game.Store.SetFloat(PreferenceKeys.volumeSFX, e);

        Apply();

        Assert.Equal((musicBus, effectsBus), (_game.Engine.Audio.GetBusVolume(AudioBus.Music), _game.Engine.Audio.GetBusVolume(AudioBus.Effects)));
        Assert.Equal(warnings, _game.Lines(LogLevel.Warning).Count());
    }

    private void Apply() => StoredSettings.Apply(_game.Engine, new PlayerSettings(_game.Store, _game.Engine.Log));
}
