using Cluckdown.Engine.UI;
using Cluckdown.Game.Levels;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Mission;

// Every frame: the texts, the save, the countdown and the end test. The end's branch runs again on every frame its condition
// holds (the stars, the completion and the closing fade are written again), but only its first frame starts a result
// routine: the result menu freezes the game, so routines started after it would wait for ever, piling up each frame.
public sealed partial class LevelManager
{
    private const string KillPrefix = "Kill +";

    private readonly TextCache _popupText = new();
    private readonly TextCache _moneyText = new();
    private readonly TextCache _killsText = new();
    private readonly TextCache _clockText = new();
    private readonly TextCache _headShotsText = new();
    private readonly TextCache _counterText = new();
    private bool _resultRoutineStarted;

    protected override void Update()
    {
        var clock = _clockText.Clock(time);
        Set(EnemyKilled_PopUpText, _popupText.Prefixed(KillPrefix, moneyGainedText));
        var money = _moneyText.Number(Variables.playerMoneyGained);
        Set(MoneyGainedTextLoseMenu, money);
        Set(MoneyGainedTextWonMenu, money);
        SavedVariables.SaveVariables();
        var kills = _killsText.Number(EnimesToKill);
        Set(EnimiesKilledLoseMenuText, kills);
        Set(EnimiesKilledWonMenuText, kills);
        Set(TimeLoseMenuText, clock);
        Set(TimeWonMenuText, clock);
        var headShots = _headShotsText.Number(HeadShots);
        Set(HeadShotLoseMenuText, headShots);
        Set(HeadShotWonMenuText, headShots);
        Set(LevelNameLoseMenuText, _levels.CurrentLevelName);
        Set(LevelNameWonMenuText, _levels.CurrentLevelName);
        Set(EnimiesText, _counterText.OutOf(EnimesToKill, randomEnimes));
        Set(TimeText, clock);

        time -= Time.DeltaTime;
        if (time >= 0f)
        {
            if (EnimesToKill >= randomEnimes && randomEnimes >= 1)
                Win();
        }
        else
        {
            FadeIn();
            StartResultRoutineOnce(won: false);
        }
    }

    private void Win()
    {
        var name = _levels.CurrentLevelName;
        var stars = StarRating.For(time);
        for (var star = 0; star < stars; star++)
            _levels.SetLevelProperty(name, LevelStars.Properties[star], true);
        _starsEarned = Math.Max(_starsEarned, stars);
        _levels.SetLevelCompleted(name);
        FadeIn();
        StartResultRoutineOnce(won: true);
    }

    // The first end decides the menu: a win whose second runs past the clock's end still shows the won menu.
    private void StartResultRoutineOnce(bool won)
    {
        if (_resultRoutineStarted)
            return;
        _resultRoutineStarted = true;
        StartCoroutine(won ? Co_waitToShowWonMenu() : Co_waitToShowLoseMenu());
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
