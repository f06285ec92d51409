using System.Numerics;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Game.World.Map;

/// <summary>The map's warm afternoon: sky, haze and the low sun.</summary>
public static class MapSky
{
    /// <summary>Where the afternoon light travels: down and away from a sun low in the south-west.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.62f, 0.58f));

    /// <summary>Haze thick enough that the far hills melt into the sky.</summary>
    public const float FogDensity = 0.0065f;

    public static void Build(MapSite site)
    {
        var settings = site.Engine.RenderSettings;
        settings.SkyTop = new Color(0.26f, 0.49f, 0.86f);
        settings.SkyHorizon = new Color(0.86f, 0.87f, 0.83f);
        // The haze takes the horizon's colour, so distant hills melt into the sky instead of ending on a line.
        settings.FogColor = settings.SkyHorizon;
        settings.FogDensity = FogDensity;
        settings.GroundHeight = site.Terrain.HeightAt;

        var sun = site.Engine.CreateObject("Sun", site.Root);
        sun.Transform.LookAt(SunDirection);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.94f, 0.82f);
        light.Ambient = 0.42f;
    }
}
