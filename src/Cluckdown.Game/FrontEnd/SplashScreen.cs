using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Levels;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The first scene's sequence: both texts fade in over a second, <see cref="fadingTime"/> seconds after the fade-in
/// began they fade out over a second, and a second later the level-progress service opens the main menu. Everything runs on game time.
/// </summary>
public sealed class SplashScreen : Component
{
    public const float FadeSeconds = 1f;

#pragma warning disable IDE1006 // Named as the scenes and scripts refer to them.
    public Text? splashText;
    public Text? splashText1;
    public float fadingTime = 2f;

    /// <summary>Kept for the scene; the sequence always opens the main menu.</summary>
    public string loadLevel = SceneNames.MainMenu;
#pragma warning restore IDE1006

    protected override void Start() => StartCoroutine(Sequence());

    private IEnumerator Sequence()
    {
        SetAlpha(0f);
        Fade(1f);
        yield return new WaitForSeconds(fadingTime);
        Fade(0f);
        yield return new WaitForSeconds(FadeSeconds);
        GetService<ILevelProgress>().LoadLevel(SceneNames.MainMenu);
    }

    private void SetAlpha(float alpha)
    {
        if (splashText is not null)
            splashText.DisplayAlpha = alpha;
        if (splashText1 is not null)
            splashText1.DisplayAlpha = alpha;
    }

    private void Fade(float alpha)
    {
        splashText?.CrossFadeAlpha(alpha, FadeSeconds, ignoreTimeScale: false);
        splashText1?.CrossFadeAlpha(alpha, FadeSeconds, ignoreTimeScale: false);
    }
}
