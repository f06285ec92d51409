/*
 * Installs the game into a test engine, loads a scene and checks what an empty or a used save
 * holds afterwards. Start is the shared path: install, load, then step five frames so that the
 * scene has run before anything is asserted. Results are read from the store, the Variables
 * statics and the log, and one test feeds mouse travel through an input source to show that the
 * seeded look settings really turn the camera. Values a test wants saved must be in the store
 * before Start.
 */
using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Ads;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

/// <summary>A new save, whether the run starts in the main menu or straight in a mission: the first run's values, and one "NO SAVED DATA".</summary>
[Collection(GameTestCollection.Name)]
public sealed class FirstRunSeedingTests
{
    private const float Frame = 1f / 30f;

    private readonly GameTestEngine _game = new();

    [Theory]
    [InlineData("Mission 7")]
    [InlineData("Mission 42")]
    [InlineData(SceneNames.MainMenu)]
    public void ANewSave_HasTheFirstRunsValues_AndSaysItHadNoneOnce(string firstScene)
    {
        Start(firstScene);

        Assert.Equal((3f, 0.3f), (_game.Store.GetFloat("SensitivityValue"), _game.Store.GetFloat("SmoothnessValue")));
        Assert.Equal((10000, 3, 3), (Variables.playerMoney, Variables.totalHealthPacks, Variables.totalGernades));
        // The fallback of 1 stands in for a missing key, so reading 0 proves that the key was
        // written.
        Assert.Equal(0, _game.Store.GetInt("FIRSTTIMEOPENING", 1));
        Assert.Single(_game.Lines(LogLevel.Warning), l => l == SavedVariables.NoSavedDataWarning);
    }

    [Fact]
    public void ANewSaveStartedInAMission_HasALookThatTurns()
    {
        var mouse = new Travel();
        _game.Engine.Input.AddSource(mouse);
        Start("Mission 7");
        var look = _game.Engine.FindObjectOfType<SmoothMouseLook>()!;
        var before = look.Transform.Forward;

        mouse.PerFrame = new Vector2(20f, 0f);
        _game.Engine.Step(15, Frame);
        // Travel goes on adding its value each frame until it is cleared. The 30 still frames let
        // the smoothed look settle before yaw is read.
        mouse.PerFrame = Vector2.Zero;
        _game.Engine.Step(30, Frame);

        // 300 pixels at a sensitivity of 3: 90 degrees.
        Assert.Equal(90f, look.yaw, 1);
        // A quarter turn leaves the two directions at right angles, so their dot product is near
        // 0; without a turn it would be 1.
        Assert.Equal(0f, Vector3.Dot(before, look.Transform.Forward), 0.02f);
    }

    [Fact]
    public void ANewSaveTakenPastTheSplashStraightIntoAMission_HasTheFirstRunsLook()
    {
        // The splash gets one frame and the mission is then loaded directly, so the seeded look
        // can't be owed to a visit to the main menu.
        CluckdownGame.Install(_game.Engine, AdMode.Off);
        _game.Engine.Scenes.LoadScene(SceneNames.Splash);
        _game.Engine.Step(1, Frame);
        _game.Engine.Scenes.LoadScene("Mission 7");
        _game.Engine.Step(3, Frame);

        Assert.Equal(3f, _game.Engine.FindObjectOfType<SmoothMouseLook>()!.sensitivity);
    }

    [Fact]
    public void ASaveThatHadItsFirstRun_KeepsItsOwnValues_WhateverTheFirstScene()
    {
        _game.Store.SetInt("FIRSTTIMEOPENING", 0);
        _game.Store.SetFloat("SensitivityValue", 5f);
        _game.Store.SetInt("playerMoney", 42);
        _game.Store.SetInt("savedVariable", 1);

        Start("Mission 7");

        Assert.Equal(5f, _game.Store.GetFloat("SensitivityValue"));
        Assert.Equal(42, Variables.playerMoney);
        Assert.DoesNotContain(SavedVariables.NoSavedDataWarning, _game.Lines(LogLevel.Warning));
    }

    private void Start(string scene)
    {
        CluckdownGame.Install(_game.Engine, AdMode.Off);
        _game.Engine.Scenes.LoadScene(scene);
        _game.Engine.Step(5, Frame);
    }

    private sealed class Travel : IInputSource
    {
        public Vector2 PerFrame { get; set; }

        /// <summary>
        /// Adds instead of assigning, so mouse travel from another source in the same frame is
        /// kept.
        /// </summary>
        public void Fill(InputFrame frame) => frame.MouseDelta += PerFrame;
    }
}
