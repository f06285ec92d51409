/*
 * Drives the settings panel through its handlers and its wired lists and sliders, then checks the
 * engine's state, the values kept in the store and what the controls show. Values the panel should
 * find at its start go into the store before the first Engine.Step, because the start runs in that
 * step; some tests call a handler with no step at all. Panel() sets the controls' first values
 * without notice and only then attaches the handlers, so building a panel stores nothing by
 * itself. The two look values also live in the static Variables record, which outlasts a single
 * test.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because the look
/// values are static members of Variables, which two tests running at once would overwrite for each
/// other.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class Setting_scriptTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees the engine of the
    /// one before.
    /// </summary>
    private readonly GameTestEngine _game = new();

    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, 60)]
    public void SetFrameRate_SetsTheCapOfItsChoice_AndStoresIt(int index, int cap)
    {
        var settings = Panel();
        // 99 is the cap of none of the four choices, so a handler that left the cap alone would
        // fail the check below.
        _game.Engine.Application.TargetFrameRate = 99;

        settings.SetFrameRate(index);

        Assert.Equal(cap, _game.Engine.Application.TargetFrameRate);
        // The default -5 is no valid index, so a key that was never written cannot pass for choice
        // 0.
        Assert.Equal(index, _game.Store.GetInt("FrameRates", -5));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void SetFrameRate_OutsideTheChoices_ChangesNothing(int index)
    {
        var settings = Panel();
        // Gives both values a known state first: choice 3 is the cap 60. A negative index clamped
        // to 0 instead of refused would show as cap 15 and a stored 0.
        settings.SetFrameRate(3);

        settings.SetFrameRate(index);

        Assert.Equal(60, _game.Engine.Application.TargetFrameRate);
        Assert.Equal(3, _game.Store.GetInt("FrameRates"));
    }

    [Fact]
    public void Mute_Twice_MutesThenUnmutes()
    {
        var settings = Panel();

        settings.mute();
        Assert.True(_game.Engine.Audio.Paused);
        Assert.Equal(1, _game.Store.GetInt("MuteState"));

        settings.mute();
        Assert.False(_game.Engine.Audio.Paused);
        // The default -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _game.Store.GetInt("MuteState", -1));
    }

    [Fact]
    public void IsMute_DoesNotStartFromTheStore_SoTheFirstMuteMutesAgain()
    {
        _game.Store.SetInt("MuteState", 1);
        _game.Engine.Audio.Paused = true;
        var settings = Panel();
        _game.Engine.Step(1);

        // mute() flips the panel's own isMute, which is still false after the start although the
        // store and the engine both say muted. The first call therefore turns it true and pauses
        // audio that was paused already; a second call would be needed to unmute.
        settings.mute();

        Assert.True(settings.isMute);
        Assert.True(_game.Engine.Audio.Paused);
        Assert.Equal(1, _game.Store.GetInt("MuteState"));
    }

    [Fact]
    public void TheStart_ShowsTheStoredChoices_AndTheRecordsLookValues()
    {
        _game.Store.SetInt("savedVariable", 1);
        _game.Store.SetFloat("SensitivityValue", 3f);
        _game.Store.SetFloat("SmoothnessValue", 0.3f);
        _game.Store.SetInt("SelectedQuality", 4);
        _game.Store.SetInt("FrameRates", 1);
        // Panel() shows 2 on the lists and 0.1 on the sliders, and none of the stored values
        // equals those, so a control the start left alone would fail.
        var settings = Panel();

        _game.Engine.Step(1);

        Assert.Equal(4, settings.QualityDropDown!.Value);
        Assert.Equal(1, settings.FrameRateDropDown!.Value);
        Assert.Equal(3f, settings.SensitivitySliderValue!.Value);
        Assert.Equal(0.3f, settings.SmoothnessSliderValue!.Value, 1e-6f);
        // Showing a stored choice runs its handler as a player's choice would.
        Assert.Equal(4, _game.Engine.Quality.CurrentIndex);
        Assert.Equal(20, _game.Engine.Application.TargetFrameRate);
    }

    [Fact]
    public void MovingASlider_StoresItThroughTheRecord()
    {
        var settings = Panel();
        _game.Engine.Step(1);

        // Assigning Value raises ValueChanged, which runs the panel's handler, which in turn
        // updates the record and saves it. Both numbers lie inside the ranges Panel() gives the
        // sliders, up to 10 and up to 1.
        settings.SensitivitySliderValue!.Value = 7.5f;
        settings.SmoothnessSliderValue!.Value = 0.8f;

        Assert.Equal((7.5f, 0.8f), (Variables.SensitivityValue, Variables.SmoothnessValue));
        Assert.Equal(7.5f, _game.Store.GetFloat("SensitivityValue"));
        Assert.Equal(0.8f, _game.Store.GetFloat("SmoothnessValue"));
        Assert.Equal(1, _game.Store.GetInt("savedVariable"));
    }

    [Fact]
    public void SetQuality_AppliesAndStoresTheIndex_AndAnIndexOffTheListIsClampedWithOneWarning()
    {
        var settings = Panel();

        // The same index is set twice to show that the warning comes once and not on each call.
        settings.SetQuality(9);
        settings.SetQuality(9);

        // The store keeps the 9 as it was given; only the level in force is clamped, to the last
        // index of the list.
        Assert.Equal(9, _game.Store.GetInt("SelectedQuality"));
        Assert.Equal(_game.Engine.Quality.Levels.Count - 1, _game.Engine.Quality.CurrentIndex);
        Assert.Single(_game.Lines(LogLevel.Warning), l => l.Contains("Quality level 9", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row is a key, the text that Store() turns into a stored value, and the value used
    /// instead. 0 and -2 lie below the sliders' minimum of 0.05, and 4 lies above smoothness's
    /// maximum of 1, though it would suit sensitivity. The last two rows store the wrong type: a
    /// text, and a whole number where a float belongs.
    /// </summary>
    public static TheoryData<string, string, float> UnusableLooks => new()
    {
        { "SensitivityValue", "NaN", 3f },
        { "SmoothnessValue", "Infinity", 0.3f },
        { "SensitivityValue", "0", 3f },
        { "SmoothnessValue", "0", 0.3f },
        { "SensitivityValue", "-2", 3f },
        { "SmoothnessValue", "4", 0.3f },
        { "SensitivityValue", "'fast'", 3f },
        { "SmoothnessValue", "whole 0", 0.3f },
    };

    [Theory]
    [MemberData(nameof(UnusableLooks))]
    public void AStoredLookValueNoSliderCouldSet_ShowsAsTheFirstRunValue_WhichTheRecordTakes_WithOneWarning(string key, string stored, float used)
    {
        // Saves good values first, so that the one written over them is the only thing wrong with
        // the save.
        WholeSave();
        Store(key, stored);
        var settings = Panel();

        // Three frames rather than one, so a warning repeated in each frame would break the
        // single-warning check.
        _game.Engine.Step(3);

        var slider = key == "SensitivityValue" ? settings.SensitivitySliderValue! : settings.SmoothnessSliderValue!;
        Assert.Equal(used, slider.Value, 1e-6f);
        Assert.Equal(used, key == "SensitivityValue" ? Variables.SensitivityValue : Variables.SmoothnessValue, 1e-6f);
        // Text that is no number is the record's load's to say too; the look says once what it uses instead.
        Assert.Single(_game.Lines(LogLevel.Warning), l => l.Contains(key, StringComparison.Ordinal) && l.Contains("not a look", StringComparison.Ordinal));
    }

    /// <summary>
    /// 0.05 and 1 are the two ends of the smoothness slider, so the bounds themselves count as in
    /// range.
    /// </summary>
    [Theory]
    [InlineData("SensitivityValue", 0.1f)]
    [InlineData("SensitivityValue", 7.5f)]
    [InlineData("SmoothnessValue", 0.05f)]
    [InlineData("SmoothnessValue", 1f)]
    public void AStoredLookValueInTheSlidersRange_ShowsAsItIs(string key, float stored)
    {
        WholeSave();
        _game.Store.SetFloat(key, stored);
        var settings = Panel();

        _game.Engine.Step(1);

        var slider = key == "SensitivityValue" ? settings.SensitivitySliderValue! : settings.SmoothnessSliderValue!;
        Assert.Equal(stored, slider.Value, 1e-6f);
        Assert.Empty(_game.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// FrameRates only ever means one of the first four choices. A stored 7 is thus off its range
    /// and shows as 3, even though the list itself has an entry at index 7.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(7, 3)]
    public void AStoredFrameRateOffTheList_ShowsTheNearestChoice_WithAWarning(int stored, int shown)
    {
        _game.Store.SetInt("FrameRates", stored);
        var settings = Panel();

        _game.Engine.Step(1);

        Assert.Equal(shown, settings.FrameRateDropDown!.Value);
        Assert.Single(_game.Lines(LogLevel.Warning), l => l.Contains("frame-rate", StringComparison.Ordinal));
        Assert.Equal(string.Empty, _game.Store.GetString(OwnKeys.FrameCap));
    }

    [Theory]
    [InlineData(4, "120", 120, false)]
    [InlineData(5, "144", 144, false)]
    [InlineData(6, "vsync", 0, true)]
    [InlineData(7, "none", 0, false)]
    public void TheListsChoicesAfterTheFour_AreKeptUnderAKeyOfOurOwn_AndLeaveFrameRatesAlone(int index, string stored, int cap, bool vsync)
    {
        // A stored 1 that must still be 1 at the end proves that the later choices do not write
        // here.
        _game.Store.SetInt("FrameRates", 1);
        var settings = Panel();
        _game.Engine.Step(1);

        settings.FrameRateDropDown!.Value = index;

        // "vsync" and "none" both set the cap to 0, so only the VSync flag tells them apart.
        Assert.Equal((cap, vsync), (_game.Engine.Application.TargetFrameRate, _game.Engine.Application.VSync));
        Assert.Equal(stored, _game.Store.GetString(OwnKeys.FrameCap));
        Assert.Equal(1, _game.Store.GetInt("FrameRates"));
    }

    [Fact]
    public void OneOfTheFour_ClearsOurOwnCap_AndGoesThroughSetFrameRate()
    {
        _game.Store.SetString(OwnKeys.FrameCap, "vsync");
        var settings = Panel();
        _game.Engine.Step(1);
        // Confirms that the stored "vsync" is what the list shows, so the next line is a real
        // change from 6 to 3.
        Assert.Equal(6, settings.FrameRateDropDown!.Value);

        settings.FrameRateDropDown.Value = 3;

        Assert.Equal((60, false), (_game.Engine.Application.TargetFrameRate, _game.Engine.Application.VSync));
        // The own key has to be emptied, because a cap stored there wins over FrameRates when the
        // settings are next applied.
        Assert.Equal((3, string.Empty), (_game.Store.GetInt("FrameRates"), _game.Store.GetString(OwnKeys.FrameCap)));
    }

    /// <summary>
    /// -1 and 8 are the nearest indices outside the list, whose last choice is 7.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void AChoiceOffTheList_ChangesNothing(int index)
    {
        _game.Store.SetString(OwnKeys.FrameCap, "144");
        var settings = Panel();
        _game.Engine.Step(1);
        // Sets the cap by hand, so the check below does not depend on what the start applied.
        _game.Engine.Application.TargetFrameRate = 144;

        settings.ChooseFrameRate(index);

        Assert.Equal(144, _game.Engine.Application.TargetFrameRate);
        Assert.Equal("144", _game.Store.GetString(OwnKeys.FrameCap));
        Assert.False(_game.Store.HasKey("FrameRates"));
    }

    /// <summary>A whole save of the record, its look at the first run's values, for one value to be put over.</summary>
    private static void WholeSave()
    {
        (Variables.SensitivityValue, Variables.SmoothnessValue) = (3f, 0.3f);
        // Saves what the static record holds at this moment, so both look values must be assigned
        // before the call.
        SavedVariables.SaveVariables();
    }

    /// <summary>Stores a float, a text in quotes, or a whole number after "whole".</summary>
    private void Store(string key, string stored)
    {
        // "'fast'" is stored as the text fast, and "whole 0" drops its first six characters and is
        // stored as the integer 0. Anything else is parsed as a float, where the invariant culture
        // also reads "NaN" and "Infinity".
        if (stored.StartsWith('\''))
            _game.Store.SetString(key, stored.Trim('\''));
        else if (stored.StartsWith("whole ", StringComparison.Ordinal))
            _game.Store.SetInt(key, int.Parse(stored[6..], System.Globalization.CultureInfo.InvariantCulture));
        else
            _game.Store.SetFloat(key, float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The panel with its lists and sliders wired as the main menu wires them, showing 2 and 0.1 before its start.</summary>
    private Setting_script Panel()
    {
        // The component is added before its controls exist, which works because they are all
        // assigned before a test takes the first step and so before the start needs them.
        var settings = _game.Engine.CreateObject("Settings").AddComponent<Setting_script>();
        Dropdown List(string name, int count)
        {
            var list = _game.Engine.CreateObject(name, settings.Transform).AddComponent<Dropdown>();
            list.Options.AddRange(Enumerable.Range(0, count).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            list.SetValueWithoutNotify(2);
            return list;
        }

        Slider Slider(string name, float max)
        {
            var slider = _game.Engine.CreateObject(name, settings.Transform).AddComponent<Slider>();
            (slider.MinValue, slider.MaxValue) = (0.05f, max);
            slider.SetValueWithoutNotify(0.1f);
            return slider;
        }

        settings.QualityDropDown = List("Quality", _game.Engine.Quality.Levels.Count);
        settings.QualityDropDown.ValueChanged += settings.SetQuality;
        settings.FrameRateDropDown = List("FrameRate", FrameRateChoices.Count);
        // The list goes to ChooseFrameRate and not to SetFrameRate, since it holds more than the
        // four choices SetFrameRate accepts.
        settings.FrameRateDropDown.ValueChanged += settings.ChooseFrameRate;
        settings.SensitivitySliderValue = Slider("Sensitivity", 10f);
        // The new value is dropped here; the handler takes no argument and works from the slider's
        // current value.
        settings.SensitivitySliderValue.ValueChanged += _ => settings.AdjustSliderSensitivity();
        settings.SmoothnessSliderValue = Slider("Smoothness", 1f);
        settings.SmoothnessSliderValue.ValueChanged += _ => settings.AdjustSliderSmoothness();
        return settings;
    }
}
