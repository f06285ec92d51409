using System.Numerics;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Game.Content.Scenery;

/// <summary>The farm's warm afternoon: sky, haze, the low sun, and the viewpoint over the paddock.</summary>
public static class FarmView
{
    /// <summary>Where the afternoon light travels: down and away from a sun low in the south-west.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.62f, 0.58f));

    public static void Build(FarmSite site)
    {
        var settings = site.Engine.RenderSettings;
        settings.SkyTop = new Color(0.26f, 0.49f, 0.86f);
        settings.SkyHorizon = new Color(0.86f, 0.87f, 0.83f);
        // The haze takes the horizon's colour, so distant hills melt into the sky instead of ending on a line.
        settings.FogColor = settings.SkyHorizon;
        settings.FogDensity = 0.0065f;
        settings.GroundHeight = site.Terrain.HeightAt;

        var sun = site.Engine.CreateObject("Sun", site.Root);
        sun.Transform.LookAt(SunDirection);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.94f, 0.82f);
        light.Ambient = 0.42f;

        var view = site.Engine.CreateObject("Main Camera", site.Root);
        view.Tag = Camera.MainCameraTag;
        view.Transform.Position = site.OnGround(FarmLayout.ViewFrom) + new Vector3(0f, FarmLayout.EyeHeight, 0f);
        view.Transform.LookAt(site.OnGround(FarmLayout.ViewAt) + new Vector3(0f, 0.4f, 0f));
        view.AddComponent<Camera>().FieldOfView = 60f;
    }
}
