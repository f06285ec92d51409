/*
 * Checks that render settings return to their defaults, whether by Reset or by loading another
 * scene. Dress changes the settings and Look takes a snapshot of them. The defaults are read from
 * untouched settings first, so the tests hold no copy of the values.
 */
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Scenes;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Rendering;

public sealed class RenderSettingsTests
{
    private static readonly Color Dusk = new(0.3f, 0.1f, 0.2f);

    [Fact]
    public void Reset_RestoresTheDefaultLook_AndForgetsTheGround()
    {
        var settings = new RenderSettings();
        var defaults = Look(settings);
        Dress(settings);

        settings.Reset();

        Assert.Equal(defaults, Look(settings));
        Assert.Null(settings.GroundHeight);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneLoad_StartsTheNewSceneFromTheDefaults_AfterTheOldOneChangedThem(bool inBackground)
    {
        var test = new TestEngine();
        var settings = test.Engine.RenderSettings;
        var defaults = Look(settings);
        var scenes = test.Engine.Scenes;
        scenes.Register("Hills", engine => Dress(engine.RenderSettings));
        // Flat changes nothing, so whatever the settings show after its load comes from the reset.
        scenes.Register("Flat", _ => { });
        scenes.LoadScene("Hills");
        test.Step();
        // Hills keeps its own look after loading, so the reset has to run before a scene's setup
        // and not after it.
        Assert.Equal((Dusk, Dusk, Dusk, 0.05f), Look(settings));
        Assert.Equal(3f, settings.GroundHeight!(1f, 2f));

        if (inBackground)
            Assert.NotNull(scenes.LoadSceneAsync("Flat"));
        else
            scenes.LoadScene("Flat");
        // Steps as many frames as a background load may need. A direct load is done after one, as
        // with Hills above.
        test.Step(SceneManager.BackgroundLoadFrames);

        Assert.Equal("Flat", scenes.ActiveSceneName);
        Assert.Equal(defaults, Look(settings));
        Assert.Null(settings.GroundHeight);
        test.AssertNoErrors();
    }

    private static void Dress(RenderSettings settings)
    {
        settings.SkyTop = Dusk;
        settings.SkyHorizon = Dusk;
        settings.FogColor = Dusk;
        settings.FogDensity = 0.05f;
        settings.GroundHeight = (x, z) => x + z;
    }

    /// <summary>
    /// GroundHeight is a delegate and is checked separately. A new setting needs adding both here
    /// and in Dress, or its reset goes untested.
    /// </summary>
    private static (Color SkyTop, Color SkyHorizon, Color FogColor, float FogDensity) Look(RenderSettings s) =>
        (s.SkyTop, s.SkyHorizon, s.FogColor, s.FogDensity);
}
