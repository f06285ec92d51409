using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.World.Map;

/// <summary>The map's warm afternoon: sky, haze and the low sun.</summary>
public static class MapSky
{
    /// <summary>Where the afternoon light travels: down and away from a sun low in the south-west.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.62f, 0.58f));

    /// <summary>Haze thick enough that the far hills melt into the sky.</summary>
    public const float FogDensity = 0.0065f;

    /// <summary>Sets the scene's sky and haze, which every scene load resets, and puts the sun under <paramref name="root"/>.</summary>
    public static void Build(GameEngine engine, Transform root, Terrain terrain)
    {
        var settings = engine.RenderSettings;
        settings.SkyTop = new Color(0.26f, 0.49f, 0.86f);
        settings.SkyHorizon = new Color(0.86f, 0.87f, 0.83f);
        // The haze takes the horizon's colour, so distant hills melt into the sky instead of ending on a line.
        settings.FogColor = settings.SkyHorizon;
        settings.FogDensity = FogDensity;
        settings.GroundHeight = terrain.HeightAt;

        var sun = engine.CreateObject("Sun", root);
        sun.Transform.LookAt(SunDirection);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.94f, 0.82f);
        light.Ambient = 0.42f;
    }
}
