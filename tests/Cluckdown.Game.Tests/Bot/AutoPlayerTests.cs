/*
 * Lets AutoPlayer play the installed game and reads the outcome from the player, the mission and
 * the input frame. Start builds a seeded engine, installs the game with ads off and then the bot,
 * loads a scene and runs one frame before handing both back. Tests step on in fixed frames of a
 * thirtieth of a second, so time limits are frame counts. Kills, money and health packs are static
 * state, so the class runs in the game's shared collection.
 */
using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Bot;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Bot;

/// <summary>The bot in the real game, headless: what it does through the input, and what it leaves alone.</summary>
[Collection(GameTestCollection.Name)]
public sealed class AutoPlayerTests
{
    private const float Frame = 1f / 30f;

    private static (GameTestEngine Game, AutoPlayer Bot) Start(string scene, int seed = 3, bool onPad = false)
    {
        var game = new GameTestEngine(seed);
        CluckdownGame.Install(game.Engine, AdMode.Off);
        var bot = AutoPlay.Install(game.Engine, onPad);
        game.Engine.Scenes.LoadScene(scene);
        game.Engine.Step(1, Frame);
        return (game, bot);
    }

    /// <summary>
    /// The null-forgiving mark holds only where the scene has a player, so the tests call this in
    /// missions and not on the map.
    /// </summary>
    private static FPSPlayer Player(GameTestEngine game) => game.Engine.FindObjectOfType<FPSPlayer>()!;

    [Fact]
    public void InAMission_ItWalksTurnsAndShoots_AndKillsThroughTheControls()
    {
        var (game, bot) = Start("Mission 1");
        var start = Player(game).Transform.Position;
        var view = Player(game).CameraObject.Transform.Forward;

        // EnimesToKill is read here as a count of kills: it rises above 0 when the first chicken
        // dies. 60 * 30 frames of 1/30 s give the bot one minute.
        game.Engine.RunUntil(() => LevelManager.EnimesToKill > 0, maxFrames: 60 * 30, Frame);

        Assert.True(LevelManager.EnimesToKill > 0, "no chicken died in a minute");
        Assert.True(Vector3.Distance(start, Player(game).Transform.Position) > 3f, "the player never moved");
        // Two equal directions have a dot product of 1; below 0.999 means the view ends more than
        // about 2.5 degrees from where it began.
        Assert.True(Vector3.Dot(view, Player(game).CameraObject.Transform.Forward) < 0.999f, "the view never turned");
        Assert.Same(game.Engine.FindObjectOfType<LevelManager>(), bot.Mission);
    }

    [Fact]
    public void OnAPad_ItPlaysWithTheSticksAndButtonsAlone_AndKills()
    {
        var (game, bot) = Start("Mission 1", onPad: true);
        var start = Player(game).Transform.Position;
        var view = Player(game).CameraObject.Transform.Forward;
        var keysOrMouse = 0;
        var sticks = 0;
        var withButtons = new HashSet<InputAction>();
        // Fetched once and read after each step, so the counts below depend on the engine
        // refilling this same object.
        var frame = game.Engine.Input.Frame;

        for (var i = 0; i < 60 * 40 && LevelManager.EnimesToKill == 0; i++)
        {
            game.Engine.Step(1, Frame);
            // Counts frames with mouse movement, a held key or an action held directly; a single
            // one fails the test.
            keysOrMouse += frame.MouseDelta != Vector2.Zero || frame.Held.Count > 0 || frame.ActionsHeld.Count > 0 ? 1 : 0;
            sticks += frame.Pad.LeftStick != Vector2.Zero || frame.Pad.RightStick != Vector2.Zero ? 1 : 0;
            // Fire must turn up here while ActionsHeld stays empty, which leaves the pad as its
            // source.
            foreach (var action in GameActions.All.Where(game.Engine.Input.GetAction))
                withButtons.Add(action);
        }

        Assert.True(LevelManager.EnimesToKill > 0, "no chicken died in 40 seconds");
        Assert.Equal(0, keysOrMouse);
        Assert.True(sticks > 100, $"the sticks moved in {sticks} frames");
        Assert.Contains(GameActions.Fire, withButtons);
        Assert.True(Vector3.Distance(start, Player(game).Transform.Position) > 3f, "the player never moved");
        Assert.True(Vector3.Dot(view, Player(game).CameraObject.Transform.Forward) < 0.999f, "the view never turned");
        Assert.Equal(InputDevice.Gamepad, game.Engine.Input.LastDevice);
    }

    [Fact]
    public void HurtWithAPackLeft_ItHealsWithTheHealAction()
    {
        var (game, _) = Start("Mission 1");
        game.Engine.Step(10, Frame);
        // Read before the injury, so the last check can demand that exactly one pack was spent.
        var packs = Variables.totalHealthPacks;
        Player(game).hitPoints = 40f;

        // Five frames, a sixth of a second, are all the bot gets to notice the wound and heal from
        // 40 to above 99.
        game.Engine.Step(5, Frame);

        Assert.True(Player(game).hitPoints > 99f, $"hit points {Player(game).hitPoints}");
        Assert.Equal(packs - 1, Variables.totalHealthPacks);
    }

    [Fact]
    public void ForOneSeed_TwoRunsPlayTheSame()
    {
        // Each run builds its own engine from seed 11 and plays 300 frames, or ten seconds. The
        // results are compared exactly, with no tolerance.
        Vector3 Run()
        {
            var (game, _) = Start("Mission 2", seed: 11);
            game.Engine.Step(300, Frame);
            // Folds the kill count into the height at 1000 a kill, so one vector differs if either
            // the place or the kills do.
            return Player(game).Transform.Position + new Vector3(0f, LevelManager.EnimesToKill * 1000f, 0f);
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void OutsideAMission_ItHoldsNothingAndMovesNoMouse()
    {
        var (game, bot) = Start("map");
        var frame = new InputFrame();

        // A separate frame is filled by hand, before and after ten more steps, so it holds only
        // what the bot itself writes.
        bot.Fill(frame);
        game.Engine.Step(10, Frame);
        bot.Fill(frame);

        Assert.Empty(frame.ActionsHeld);
        Assert.Equal(Vector2.Zero, frame.MouseDelta);
        Assert.Null(bot.Mission);
    }

    [Fact]
    public void AFreshSave_GetsTheFirstRunsStart_AndAPlayedOneIsLeftAsItIs()
    {
        var (fresh, _) = Start("map");
        Assert.Equal(3f, fresh.Engine.Prefs.GetFloat(nameof(Variables.SensitivityValue), 0f));
        Assert.Equal(10000, Variables.playerMoney);

        // The save is written before Install, so the game and the bot both find one that has been
        // played.
        var played = new GameTestEngine();
        played.Store.SetInt("FIRSTTIMEOPENING", 0);
        played.Store.SetInt(nameof(Variables.playerMoney), 5);
        CluckdownGame.Install(played.Engine, AdMode.Off);
        AutoPlay.Install(played.Engine);

        Assert.Equal(5, played.Engine.Prefs.GetInt(nameof(Variables.playerMoney), 0));
        // The fallback of 0 comes back, so the first run's sensitivity of 3 was not written over a
        // played save.
        Assert.Equal(0f, played.Engine.Prefs.GetFloat(nameof(Variables.SensitivityValue), 0f));
    }
}
