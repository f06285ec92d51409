using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Game.Levels;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Mission;

// The mission screen's buttons. A routine's steps up to its wait run inside the press; the rest a tenth of a second of
// game time later, which is why the settings switches let the game run for that moment before freezing it again.
public sealed partial class LevelManager
{
    private static readonly WaitForSeconds ButtonDelay = new(0.1f);

    public void menuButtonPressed()
    {
        _levels.LoadLevel(LevelConfiguration.LevelMenu);
        LeaveMission();
    }

    public void ContinueButtonPressed()
    {
        _levels.LoadNextLevel();
        LeaveMission();
    }

    public void RetryButtonPressed()
    {
        Scenes.LoadScene(Scenes.ActiveSceneName);
        LeaveMission();
    }

    public void RestartButtonPressed()
    {
        StopResultRoutines();
        StartCoroutine(AfterButtonDelay(() => Scenes.LoadScene(Scenes.ActiveSceneName)));
        LeaveMission();
        Time.TimeScale = 1f;
    }

    public void MainMenuButtonPressed()
    {
        StopResultRoutines();
        StartCoroutine(AfterButtonDelay(() => _levels.LoadLevel(LevelConfiguration.MainMenu)));
        LeaveMission();
        Time.TimeScale = 1f;
    }

    public void PauseButtonClicked() => ShowAndFreeze(PauseMenu);

    public void ResumeButtonPressed() => ResumeAndHide(PauseMenu);

    public void SettingButtonPressed() => StartCoroutine(SwapAfterAMoment(SettingPanal, PauseMenu));

    public void SettingBackButtonPressed() => StartCoroutine(SwapAfterAMoment(PauseMenu, SettingPanal));

    public void InventoryButtonPressed() => ShowAndFreeze(InventoryPanal);

    public void CanalButtonPressed() => ResumeAndHide(InventoryPanal);

    public void RequestRating()
    {
    }

    public void ShareURL()
    {
    }

    /// <summary>Every way out of the mission, or back to its start, gives up the money figure of its result menu.</summary>
    private static void LeaveMission()
    {
        Variables.playerMoneyGained = 0;
        SavedVariables.SaveVariables();
    }

    /// <summary>
    /// The two buttons that set the game going again before they leave would let the result routines still waiting from the
    /// second before the result menu finish first: one of them would freeze the game again and the tenth of a second to the
    /// load would never pass, leaving the player on a dead menu. Those routines are stopped; the loop starts new ones, each a
    /// full second from its end, which the load comes well before.
    /// </summary>
    private void StopResultRoutines() => StopAllCoroutines();

    private void ShowAndFreeze(GameObject? panel)
    {
        Show(panel, true);
        Time.TimeScale = 0f;
    }

    /// <summary>The game goes on at once; the panel stays up over it for the button's tenth of a second.</summary>
    private void ResumeAndHide(GameObject? panel)
    {
        StartCoroutine(AfterButtonDelay(() => Show(panel, false)));
        Time.TimeScale = 1f;
    }

    private static IEnumerator AfterButtonDelay(Action then)
    {
        yield return ButtonDelay;
        then();
    }

    private IEnumerator SwapAfterAMoment(GameObject? show, GameObject? hide)
    {
        Time.TimeScale = 1f;
        yield return ButtonDelay;
        Time.TimeScale = 0f;
        Show(show, true);
        Show(hide, false);
    }
}
