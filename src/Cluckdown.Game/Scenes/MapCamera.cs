using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Scenes;

/// <summary>
/// Puts the map scene's camera where a script asks: standing where a mission starts, anywhere on the ground, or up in the air.
/// From the air the haze is thinned, so the whole map shows; on the ground it is the map's own.
/// </summary>
public sealed class MapCamera : Component
{
    public const float EyeHeight = 1.7f;

    private const float AirFog = 0.0018f;

    public MissionMap? Map { get; set; }

    /// <summary>Eye height over mission start <paramref name="index"/> (0 to 24), facing +Z, as a new player stands there.</summary>
    public void StandAtStart(int index)
    {
        if (Map is null || index < 0 || index >= Map.Anchors.Starts.Count)
        {
            Log.Warning($"There is no start {index} to stand at.");
            return;
        }

        var start = Map.Anchors.Starts[index].Transform.Position;
        Pose(start + new Vector3(0f, EyeHeight, 0f), 0f, 0f, MapSky.FogDensity);
    }

    /// <summary>Eye height over the ground at (<paramref name="x"/>, <paramref name="z"/>), turned <paramref name="yawDegrees"/> from north toward east.</summary>
    public void StandAt(float x, float z, float yawDegrees)
    {
        var ground = Map?.OnGround(new Vector2(x, z)) ?? new Vector3(x, 0f, z);
        Pose(ground + new Vector3(0f, EyeHeight, 0f), yawDegrees, 0f, MapSky.FogDensity);
    }

    /// <summary>Anywhere, looking <paramref name="yawDegrees"/> from north and <paramref name="pitchDegrees"/> down.</summary>
    public void LookFrom(float x, float y, float z, float yawDegrees, float pitchDegrees) =>
        Pose(new Vector3(x, y, z), yawDegrees, pitchDegrees, AirFog);

    /// <summary>High over the south-west, looking across the whole map to the north-east.</summary>
    public void Overview() => LookFrom(-48f, 62f, -72f, 33f, 40f);

    /// <summary>Straight down from high over the middle, the map laid out like a plan with north at the top.</summary>
    public void Plan() => LookFrom(0f, 125f, 0f, 0f, 89.9f);

    private void Pose(Vector3 eye, float yawDegrees, float pitchDegrees, float fog)
    {
        Transform.Position = eye;
        Transform.Rotation = Euler.ToQuaternion(new Vector3(pitchDegrees, yawDegrees, 0f));
        Engine.RenderSettings.FogDensity = fog;
    }
}
