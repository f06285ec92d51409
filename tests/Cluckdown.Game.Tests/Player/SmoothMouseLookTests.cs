/*
 * Checks how mouse travel and stored look settings become the camera's rotation. Most tests write
 * sensitivity and smoothness with Store, give the scripted hands some mouse travel, step the
 * scene, and read the result back as Heading and Elevation from the camera's forward vector. The
 * look reads its settings again each frame, so a stored value takes effect at the next step. Tests
 * that need values in place before the player exists build a scene of their own.
 */
using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Player;

public sealed class SmoothMouseLookTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test's settings and mouse
    /// travel do not reach the next one.
    /// </summary>
    private readonly KitTestScene _scene = new();

    private SmoothMouseLook Look => _scene.Look;

    /// <summary>How far the camera is turned right from north, in degrees.</summary>
    private float Heading
    {
        get
        {
            var forward = Look.Transform.Forward;
            return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        }
    }

    /// <summary>
    /// Rounding can push Y just past 1, where Asin gives NaN, hence the clamp.
    /// </summary>
    private float Elevation => MathF.Asin(Math.Clamp(Look.Transform.Forward.Y, -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void WithTheLookKeysAbsent_BothReadZero_AndTheMouseTurnsNothing()
    {
        _scene.Hands.MouseTravel = new Vector2(40f, -25f);

        _scene.Step(30);

        Assert.Equal((0f, 0f, 0f), (Look.sensitivity, Look.smoothSpeed, Look.workingSensitivity));
        Assert.Equal(Quaternion.Identity, Look.Transform.LocalRotation);
    }

    [Fact]
    public void TheStoredValues_AreReadAtTheStart_AndAgainEveryFrame()
    {
        // The callback runs before the player is made, and the scene's constructor steps one
        // frame, so the values have been read by the time of the first assert.
        var scene = new KitTestScene(engine =>
        {
            engine.Prefs.SetFloat(nameof(Variables.SensitivityValue), 3f);
            engine.Prefs.SetFloat(nameof(Variables.SmoothnessValue), 0.3f);
        });
        Assert.Equal((3f, 0.3f, 3f), (scene.Look.sensitivity, scene.Look.smoothSpeed, scene.Look.workingSensitivity));

        scene.Engine.Prefs.SetFloat(nameof(Variables.SensitivityValue), 7.5f);
        scene.Engine.Prefs.SetFloat(nameof(Variables.SmoothnessValue), 0.8f);
        scene.Step();

        Assert.Equal((7.5f, 0.8f, 7.5f), (scene.Look.sensitivity, scene.Look.smoothSpeed, scene.Look.workingSensitivity));
    }

    [Fact]
    public void TheMouse_TurnsTheViewBySensitivityTimesItsTravel()
    {
        Store(sensitivity: 3f, smoothness: 1f);
        _scene.Hands.MouseTravel = new Vector2(10f, 0f);

        _scene.Step(10);

        // 10 pixels a frame at 0.1 degree a pixel, times 3, for 10 frames.
        Assert.Equal(30f, Heading, 1);
        Assert.Equal(0f, Elevation, 2);
    }

    [Fact]
    public void TheViewEasesTowardWhereTheMouseAsks_BySmoothnessAShareAFrame()
    {
        Store(sensitivity: 1f, smoothness: 0.3f);
        _scene.Hands.MouseTravel = new Vector2(100f, 0f);
        _scene.Step();
        // The mouse moves for one frame only. It asks for 100 * 0.1 = 10 degrees, of which the
        // first frame covers 0.3, or 3 degrees; the 60 still frames after that close the rest.
        _scene.Hands.MouseTravel = Vector2.Zero;

        Assert.Equal(3f, Heading, 1);
        _scene.Step(60);
        Assert.Equal(10f, Heading, 1);
    }

    /// <summary>
    /// Each row gives a label, a change made over good values of 5 and 0.5, the sensitivity and
    /// smoothness then expected, and the number of warnings. A rejected value gives way to 3 or 0.3
    /// on its own, leaving the other setting alone. A whole number, or a number stored as text, is
    /// accepted if it is in range.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>, float, float, int> StoredLooks => new()
    {
        { "good values", _ => { }, 5f, 0.5f, 0 },
        { "sensitivity NaN", s => s.SetFloat("SensitivityValue", float.NaN), 3f, 0.5f, 1 },
        { "sensitivity infinite", s => s.SetFloat("SensitivityValue", float.PositiveInfinity), 3f, 0.5f, 1 },
        { "sensitivity negative", s => s.SetFloat("SensitivityValue", -4f), 3f, 0.5f, 1 },
        { "sensitivity 0", s => s.SetFloat("SensitivityValue", 0f), 3f, 0.5f, 1 },
        { "sensitivity beyond the slider", s => s.SetFloat("SensitivityValue", 400f), 3f, 0.5f, 1 },
        { "sensitivity text that is no number", s => s.SetString("SensitivityValue", "fast"), 3f, 0.5f, 1 },
        { "sensitivity a whole number", s => s.SetInt("SensitivityValue", 7), 7f, 0.5f, 0 },
        { "sensitivity a whole 0", s => s.SetInt("SensitivityValue", 0), 3f, 0.5f, 1 },
        { "smoothness 0", s => s.SetFloat("SmoothnessValue", 0f), 5f, 0.3f, 1 },
        { "smoothness negative infinity", s => s.SetFloat("SmoothnessValue", float.NegativeInfinity), 5f, 0.3f, 1 },
        { "smoothness over 1", s => s.SetFloat("SmoothnessValue", 1.5f), 5f, 0.3f, 1 },
        { "smoothness a number as text", s => s.SetString("SmoothnessValue", "0.25"), 5f, 0.25f, 0 },
    };

    [Theory]
    [MemberData(nameof(StoredLooks))]
    public void AStoredLookValueNoSliderCouldSet_GivesWayToTheFirstRunValue_WithOneWarningOverManyFrames(string stored, Action<IPreferenceStore> store, float sensitivity, float smoothness, int warned)
    {
        var warnings = new CaptureLogSink();
        var scene = new KitTestScene(engine =>
        {
            // The sink must be there before the player's first frame, when a bad value is first
            // read and warned about.
            engine.Log.AddSink(warnings);
            engine.Prefs.SetFloat(nameof(Variables.SensitivityValue), 5f);
            engine.Prefs.SetFloat(nameof(Variables.SmoothnessValue), 0.5f);
            store(engine.Prefs);
        });
        scene.Hands.MouseTravel = new Vector2(10f, 0f);

        scene.Step(10);
        scene.Hands.MouseTravel = Vector2.Zero;
        // With smoothness as low as 0.25 the view lags behind the mouse, so these still frames let
        // it settle before the yaw is checked.
        scene.Step(50);

        Assert.Equal((sensitivity, smoothness), (scene.Look.sensitivity, scene.Look.smoothSpeed));
        // 100 pixels at a tenth of a degree each, times the sensitivity in use.
        Assert.Equal(10f * sensitivity, scene.Look.yaw, 3);
        // Assert.True is used for its message, which names the failing row. The bad value is read
        // again in each frame, yet may be warned about only once.
        Assert.True(warned == warnings.At(LogLevel.Warning).Count(), stored);
    }

    /// <summary>
    /// The rows fit 1 - (1 - smoothness) ^ (60 * frameDelta / timeScale). At 0.3 a frame of 1/30 s
    /// gives 1 - 0.7 * 0.7 = 0.51, and a half-length frame at half time scale gives the plain 0.3.
    /// Smoothness is held between 0 and 1, and a time scale of 0 gives 0 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f / 60f, 1f, 0.3f)]
    [InlineData(0.3f, 0.5f / 60f, 0.5f, 0.3f)]
    [InlineData(0.3f, 1f / 30f, 1f, 0.51f)]
    [InlineData(0.3f, 1f / 15f, 1f, 0.7599f)]
    [InlineData(0.3f, 1f / 240f, 1f, 0.08530f)]
    [InlineData(3f, 1f / 60f, 1f, 1f)]
    [InlineData(0f, 1f / 60f, 1f, 0f)]
    [InlineData(-1f, 1f / 60f, 1f, 0f)]
    [InlineData(0.3f, 0f, 0f, 0f)]
    [InlineData(0.3f, 1f / 60f, 0f, 0f)]
    public void TheShareAFrame_LeavesOneLessSmoothnessOfTheGapForEverySixtiethOfASecond_OverTheTimeScale(float smoothness, float frameDelta, float timeScale, float share) =>
        Assert.Equal(share, SmoothMouseLook.StepFraction(smoothness, frameDelta, timeScale), 4);

    [Fact]
    public void TwoShortFrames_CloseTheGapAsMuchAsOneFrameOfTheirLength()
    {
        var half = SmoothMouseLook.StepFraction(0.3f, 1f / 120f, 1f);

        // Each half frame leaves 1 - half of the gap, so two leave the square of that. This is
        // what keeps the feel of the look the same at any frame rate.
        Assert.Equal(SmoothMouseLook.StepFraction(0.3f, 1f / 60f, 1f), 1f - (1f - half) * (1f - half), 5);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, -3f)]
    public void MovingTheMouseUp_LooksUp_UnlessTheSettingsInvertIt(bool inverted, float elevation)
    {
        Store(sensitivity: 1f, smoothness: 1f);
        _scene.Settings.InvertMouseY = inverted;
        // Mouse Y grows downward, so -3 is a move up: 3 pixels * 0.1 degree * 10 frames = 3
        // degrees.
        _scene.Hands.MouseTravel = new Vector2(0f, -3f);

        _scene.Step(10);

        Assert.Equal(elevation, Elevation, 1);
    }

    [Fact]
    public void Aiming_MultipliesTheSensitivityByTheWeaponsZoomSensitivity()
    {
        Store(sensitivity: 4f, smoothness: 1f);
        var rifle = Weapon(zoom: 0.25f);
        _scene.Weapons.SelectWeapon(0);
        _scene.Step();
        Assert.Equal(4f, Look.workingSensitivity);

        rifle.isAiming = true;
        _scene.Step();

        // 4 * 0.25 = 1. Only the working value is scaled; the stored sensitivity stays 4.
        Assert.Equal(1f, Look.workingSensitivity);
        Assert.Equal(4f, Look.sensitivity);
    }

    [Fact]
    public void WhileTheGameIsFrozen_TheViewStaysPut_AndTheMouseSavesNothingUpForLater()
    {
        Store(sensitivity: 3f, smoothness: 1f);
        _scene.Engine.Time.TimeScale = 0f;
        _scene.Hands.MouseTravel = new Vector2(50f, 20f);
        // At this setting the travel would come to 50 * 0.1 * 3 * 20 = 300 degrees if it were
        // saved up, which the still frames after the thaw would show.
        _scene.Step(20);
        Assert.Equal(Quaternion.Identity, Look.Transform.LocalRotation);

        _scene.Hands.MouseTravel = Vector2.Zero;
        _scene.Engine.Time.TimeScale = 1f;
        _scene.Step(10);

        Assert.Equal(0f, Heading, 3);
    }

    [Fact]
    public void AKick_RaisesTheView_AndTheLookEasesUpAfterIt()
    {
        Store(sensitivity: 1f, smoothness: 1f);

        // The first value lifts the view and the second turns it, negative to the left. With
        // smoothness 1 a single step shows both in full.
        Look.Kick(2f, -1f);
        _scene.Step();

        Assert.Equal(2f, Elevation, 1);
        Assert.Equal(-1f, Heading, 1);
    }

    private void Store(float sensitivity, float smoothness)
    {
        _scene.Engine.Prefs.SetFloat(nameof(Variables.SensitivityValue), sensitivity);
        _scene.Engine.Prefs.SetFloat(nameof(Variables.SmoothnessValue), smoothness);
    }

    private WeaponBehavior Weapon(float zoom)
    {
        var weapon = _scene.Engine.CreateObject("Rifle", _scene.Weapons.Transform);
        var state = weapon.AddComponent<WeaponBehavior>();
        state.weaponNumber = 5;
        state.zoomSensitivity = zoom;
        // The rifle has to be in the manager's order to be selected. Its state is returned so the
        // test can switch aiming on directly, without input.
        _scene.Weapons.weaponOrder.Add(weapon);
        return state;
    }
}
