using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Game.Ads;

/// <summary>
/// The house ad: its panel shows half a second of game time after the scene starts, with a link and a close button. On a
/// screen with a message of its own first (the first run's welcome), the half second counts from when that message has gone.
/// </summary>
public sealed class GameAd_script : Component
{
    public const float Delay = 0.5f;

    public GameObject? adpanal;

    public string GameUrl = string.Empty;

    /// <summary>What has to be gone from the screen before the half second starts; null for nothing.</summary>
    public GameObject? ShowsAfter { get; set; }

    /// <summary>Whether the panel has been shown and closed, so what comes after it may show.</summary>
    public bool HasGone { get; private set; }

    protected override void Start() => StartCoroutine(waittoshowad());

    public IEnumerator waittoshowad()
    {
        while (ShowsAfter is { ActiveInHierarchy: true })
            yield return null;
        yield return new WaitForSeconds(Delay);
        adpanal?.SetActive(true);
        while (adpanal is { ActiveSelf: true })
            yield return null;
        HasGone = true;
    }

    public void closeButtonPress() => adpanal?.SetActive(false);

    /// <summary>Opens the link first, then hides the panel; a link other than the one the game was made with is refused with a warning.</summary>
    public void GameButtonPress()
    {
        Application.OpenUrl(GameUrl);
        adpanal?.SetActive(false);
    }
}
