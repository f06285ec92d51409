using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.World;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Scenes;

/// <summary>Lets a script release the flock scene's enemy groups, as a mission's set-up does, and bring the camera to a bird.</summary>
public sealed class FlockStage : Component
{
    private readonly Collider[] _nearEye = new Collider[1];

    public MissionMap? Map { get; set; }

    /// <summary>
    /// Puts the main camera <paramref name="distance"/> metres from the living chicken nearest it, at a person's crouching eye
    /// height, looking at the bird: the shot a picture of one chicken wants.
    /// </summary>
    public void FrameNearest(float distance)
    {
        if (Engine.MainCamera is not { } camera || Engine.FindObjectOfType<NPCRegistry>()?.NearestEnemy(camera.Transform.Position) is not { } bird)
        {
            Log.Warning("There is no chicken to frame.");
            return;
        }

        var target = bird.Transform.Position + new Vector3(0f, 0.25f, 0f);
        // From the south-east first, then round the bird until nothing stands between the eye and it.
        for (var step = 0; step < 8; step++)
        {
            var way = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * MathF.PI / 4f);
            var from = target + Vector3.Transform(Vector3.Normalize(new Vector3(0.6f, 0f, -1f)), way) * distance;
            from.Y = (Map?.Terrain.HeightAt(from.X, from.Z) ?? target.Y) + 0.9f;
            var look = target - from;
            // Not from inside a fence rail either: a ray does not see what it starts in.
            if (step < 7 && (Physics.Raycast(from, look, out _, look.Length(), KitLayers.SightMask)
                || Physics.OverlapSphere(from, 0.25f, _nearEye, KitLayers.SightMask) > 0))
                continue;
            camera.Transform.Position = from;
            camera.Transform.LookAt(target);
            return;
        }
    }

    /// <summary>Makes enemy group <paramref name="group"/> (0 to 14) active, which lets its chickens loose.</summary>
    public void Release(int group)
    {
        if (Map is null || group < 0 || group >= Map.Anchors.EnemyGroups.Count)
        {
            Log.Warning($"There is no enemy group {group} to release.");
            return;
        }

        Map.Anchors.EnemyGroups[group].Group.SetActive(true);
    }
}
