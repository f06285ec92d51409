/*
 * Checks fades of a graphic's display alpha and tint: their speed, their clock, and what replaces
 * or stops them. FadeScene supplies a black image, a test starts a fade and steps frames of a
 * sixtieth of a second, and DisplayAlpha, IsFading and DrawColor show the outcome. Values in
 * mid-fade are compared to three decimals, because they are sums of many small steps, whereas a
 * finished fade must hit its target exactly.
 */
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

public class CrossFadeTests
{
    private static (UiScene Scene, Image Image) FadeScene()
    {
        var scene = new UiScene();
        var image = scene.Add<Image>(scene.AddCanvas(), 0f, 0f, 1280f, 720f);
        image.Color = Color.Black;
        return (scene, image);
    }

    [Fact]
    public void CrossFadeAlpha_MovesLinearlyOnGameTimeAndStopsAtTheTarget()
    {
        var (scene, image) = FadeScene();

        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        scene.Step(30);
        Assert.Equal(0.5f, image.DisplayAlpha, 3);
        Assert.True(image.IsFading);
        // Makes 61 frames in all, one more than the second needs, so that rounding in the summed
        // frame times cannot leave the fade just short of its end.
        scene.Step(31);

        Assert.Equal(0f, image.DisplayAlpha);
        Assert.False(image.IsFading);
        Assert.Equal(Color.Black.WithAlpha(0f), image.DrawColor);
    }

    [Fact]
    public void CrossFadeAlpha_FollowsTheTimeScale()
    {
        var (scene, image) = FadeScene();
        scene.Engine.Time.TimeScale = 0.5f;

        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        scene.Step(60);

        // Sixty frames at half speed are half a second of game time, so the fade is halfway.
        Assert.Equal(0.5f, image.DisplayAlpha, 3);
    }

    /// <summary>
    /// Two seconds of frames pass for a fade of one second. It either finishes at 0 or, on the
    /// halted game clock, has not left 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void CrossFadeAlpha_AtTimeScaleZero_RunsOnlyWhenIgnoringTheTimeScale(bool ignoreTimeScale, float alphaAfterTwoSeconds)
    {
        var (scene, image) = FadeScene();
        scene.Engine.Time.TimeScale = 0f;

        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale);
        scene.Step(120);

        Assert.Equal(alphaAfterTwoSeconds, image.DisplayAlpha);
    }

    [Fact]
    public void CrossFadeAlpha_ToTheSameTarget_StartsOverFromThePresentValue()
    {
        var (scene, image) = FadeScene();

        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        scene.Step(30);
        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        scene.Step(30);

        // The second call starts from 0.5 and again takes a full second, so half of it leads to
        // 0.25. Had the first fade carried on, the value would be 0.
        Assert.Equal(0.25f, image.DisplayAlpha, 3);
    }

    [Fact]
    public void CrossFadeAlpha_NewFadeReplacesTheRunningOne()
    {
        var (scene, image) = FadeScene();

        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        scene.Step(30);
        image.CrossFadeAlpha(1f, 0.5f, ignoreTimeScale: false);
        scene.Step(15);
        // The new fade runs from 0.5 to 1 in half a second; 15 frames are half of that, hence
        // 0.75.
        Assert.Equal(0.75f, image.DisplayAlpha, 3);
        scene.Step(60);

        Assert.Equal(1f, image.DisplayAlpha);
    }

    [Fact]
    public void CrossFadeColor_MovesTheTintAndKeepsAlphaUnlessAsked()
    {
        var (scene, image) = FadeScene();
        // On white, the draw colour shows the tint unchanged.
        image.Color = Color.White;
        image.DisplayAlpha = 0.5f;

        image.CrossFadeColor(new Color(1f, 0f, 0f, 1f), 1f, ignoreTimeScale: false, useAlpha: false);
        scene.Step(61);

        // The target colour has alpha 1, but with useAlpha off the display alpha of 0.5 stays in
        // force.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), image.DrawColor);
    }

    [Fact]
    public void CrossFade_OfText_UsesTheSameDisplayAlpha()
    {
        var scene = new UiScene();
        var text = scene.Add<Text>(scene.AddCanvas(), 0f, 0f, 100f, 30f);
        text.DisplayAlpha = 0f;

        text.CrossFadeAlpha(1f, 1f, ignoreTimeScale: false);
        scene.Step(61);

        Assert.Equal(1f, text.DrawColor.A);
    }

    [Fact]
    public void SettingTheDisplayAlpha_StopsARunningFade()
    {
        var (scene, image) = FadeScene();

        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        scene.Step(10);
        image.DisplayAlpha = 0.9f;
        // Leaves time for the old fade to overwrite 0.9 if it were still running.
        scene.Step(30);

        Assert.Equal(0.9f, image.DisplayAlpha);
        Assert.False(image.IsFading);
    }

    /// <summary>
    /// Without a positive duration there is nothing to step through, so the target holds before any
    /// frame has run.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void CrossFadeAlpha_WithoutDuration_SetsAtOnce(float duration)
    {
        var (_, image) = FadeScene();

        image.CrossFadeAlpha(0.2f, duration, ignoreTimeScale: false);

        Assert.Equal(0.2f, image.DisplayAlpha);
        Assert.False(image.IsFading);
    }

    [Fact]
    public void CrossFadeAlpha_OnInactiveImage_SetsAtOnce_AndDeactivationStopsAFade()
    {
        var (scene, image) = FadeScene();
        image.GameObject.SetActive(false);
        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        // No frames have run: an inactive image takes the target straight away.
        Assert.Equal(0f, image.DisplayAlpha);

        image.GameObject.SetActive(true);
        image.CrossFadeAlpha(1f, 1f, ignoreTimeScale: false);
        scene.Step(30);
        image.GameObject.SetActive(false);
        scene.Step(60);

        // Deactivation freezes the value reached after 30 frames. It neither jumps to the target
        // nor moves on during the later frames.
        Assert.Equal(0.5f, image.DisplayAlpha, 3);
        Assert.False(image.IsFading);
    }
}
