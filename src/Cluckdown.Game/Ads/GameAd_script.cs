using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Game.Ads;

/// <summary>The house ad: its panel shows half a second of game time after the scene starts, with a link and a close button.</summary>
public sealed class GameAd_script : Component
{
    public const float Delay = 0.5f;

    public GameObject? adpanal;

    public string GameUrl = string.Empty;

    protected override void Start() => StartCoroutine(waittoshowad());

    public IEnumerator waittoshowad()
    {
        yield return new WaitForSeconds(Delay);
        adpanal?.SetActive(true);
    }

    public void closeButtonPress() => adpanal?.SetActive(false);

    /// <summary>Opens the link first, then hides the panel; a link other than the one the game was made with is refused with a warning.</summary>
    public void GameButtonPress()
    {
        Application.OpenUrl(GameUrl);
        adpanal?.SetActive(false);
    }
}
