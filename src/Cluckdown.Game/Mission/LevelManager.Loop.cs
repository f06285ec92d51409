using Cluckdown.Engine.UI;
using Cluckdown.Game.Levels;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Mission;

// Every frame: the texts, the save, the countdown and the end test. Nothing latches the end: its branch runs again on every
// frame its condition holds, and the routines' own wait is what makes one menu show.
public sealed partial class LevelManager
{
    private const string KillPrefix = "Kill +";

    private readonly TextCache _popupText = new();
    private readonly TextCache _moneyText = new();
    private readonly TextCache _killsText = new();
    private readonly TextCache _clockText = new();
    private readonly TextCache _headShotsText = new();
    private readonly TextCache _counterText = new();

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
            StartCoroutine(Co_waitToShowLoseMenu());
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
        StartCoroutine(Co_waitToShowWonMenu());
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
