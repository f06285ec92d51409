using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Timing;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Mission;

namespace Cluckdown.Game.Player;

/// <summary>
/// The player's full-screen fade, on its own object over the player's view. The player's death starts <see cref="FadeOut"/>:
/// the screen goes black, then the mission's lose menu shows above it with the game frozen.
/// </summary>
public sealed class ScreenFade : Component
{
    private static readonly WaitForSeconds HideDelay = new(1f);

    private Image? _image;

    public Image Image => _image ??= GetComponent<Image>() ?? throw new InvalidOperationException("The fade has no image.");

    /// <summary>Stops whatever the fade was doing and shows it opaque in <paramref name="color"/>.</summary>
    public void Cover(Color color)
    {
        StopAllCoroutines();
        GameObject.SetActive(true);
        Image.Color = color with { A = 1f };
        Image.DisplayAlpha = 1f;
    }

    /// <summary>
    /// Fades from clear to the image's colour over <paramref name="length"/> seconds of game time, then shows the mission's
    /// lose menu, asks for a video ad and freezes the game (see <see cref="LevelManager.paused"/>); a second later of game
    /// time, which a frozen game never reaches, the fade hides itself.
    /// </summary>
    public IEnumerator FadeOut(float length)
    {
        var image = Image;
        image.Color = image.Color with { A = 0f };
        var elapsed = 0f;
        while (elapsed < length)
        {
            elapsed += Time.DeltaTime;
            image.Color = image.Color with { A = Math.Clamp(elapsed / length, 0f, 1f) };
            yield return null;
        }

        LevelManager.LoseMenu1?.SetActive(true);
        VideoAdManager.showVideoAd();
        LevelManager.paused = !LevelManager.paused;
        if (LevelManager.paused)
            Time.TimeScale = 0f;
        yield return HideDelay;
        GameObject.SetActive(false);
    }
}
