using Cluckdown.Engine.Core;
using Cluckdown.Game.Content.Map;

namespace Cluckdown.Game.Content.Scenes;

/// <summary>Lets a script release the flock scene's enemy groups, as a mission's set-up does.</summary>
public sealed class FlockStage : Component
{
    public MissionMap? Map { get; set; }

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
