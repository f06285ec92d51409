using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Mission;

// The won and lose routines: a second of game time after the end, the result menu with a video ad, and the game frozen.
public sealed partial class LevelManager
{
    private static readonly WaitForSeconds ResultDelay = new(1f);

    /// <summary>What the mission came to, as the screen shows it: "won", "lost" (out of time), "died", or "playing" until a result menu shows.</summary>
    public string Outcome => WonMenu is { ActiveSelf: true } ? "won"
        : LoseMenu is { ActiveSelf: true } ? OutOfTime is { ActiveSelf: true } ? "lost" : "died"
        : "playing";

    public IEnumerator Co_waitToShowWonMenu()
    {
        yield return ResultDelay;
        FadeInImage?.SetActive(false);
        VideoAdManager.showVideoAd();
        WonMenu?.SetActive(true);
        Freeze();
    }

    public IEnumerator Co_waitToShowLoseMenu()
    {
        yield return ResultDelay;
        FadeInImage?.SetActive(false);
        VideoAdManager.showVideoAd();
        OutOfTime?.SetActive(true);
        LoseMenu?.SetActive(true);
        Freeze();
    }

    /// <summary>Flips <see cref="paused"/>; the routine that makes it true freezes the game, a second one in the same frame flips it back and leaves it frozen.</summary>
    private void Freeze()
    {
        paused = !paused;
        if (paused)
            Time.TimeScale = 0f;
    }

    private static void Show(GameObject? panel, bool shown) => panel?.SetActive(shown);
}
