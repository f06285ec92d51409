using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Weapons.Effects;
using Cluckdown.Game.Weapons.Explosives;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The dangers laid on the map: two mines in the grass along the wheat field's south edge, where the flock of the field
/// wanders out and the lane from the yard comes up to it, and a bee hive west of the orchard, whose bees sting whatever
/// lingers by it. Each is set to work only on a map with colliders; a map that is only looked at shows them and no more.
/// </summary>
public static class MapHazards
{
    /// <summary>Metres round a mine that set it off: about a stride.</summary>
    public const float MineReach = 0.55f;

    /// <summary>Metres round the hive that its bees defend.</summary>
    public const float HiveReach = 3f;

    /// <summary>Where the mines lie: a metre short of the field's south edge.</summary>
    public static readonly Vector2[] Mines =
    [
        new(27f, MapLayout.FieldMin.Y - 0.7f),
        new(35.5f, MapLayout.FieldMin.Y - 0.7f),
    ];

    /// <summary>Where the hive stands, a few metres west of the orchard's first row.</summary>
    public static readonly Vector2 Hive = new(5.5f, -40f);

    public static void Build(MapSite site)
    {
        var mine = HazardMeshes.Mine();
        foreach (var at in Mines)
        {
            // No draw from the map's random numbers: laying the dangers leaves the rest of the map as it was.
            var placed = site.Place("Mine", new PropModel(mine, []), at, 0f, castsShadow: false);
            // A mine goes off and is gone: it is drawn on its own rather than from the buffer of the ground round it.
            placed.Still = false;
            placed.Fit(Arm, onlyWithColliders: true);
        }

        site.Place("BeeHive", HazardMeshes.BeeHive(), Hive, 15f, castsShadow: true).Fit(Swarm, onlyWithColliders: true);
    }

    private static void Arm(GameObject mine)
    {
        var trigger = mine.AddComponent<SphereCollider>();
        trigger.Radius = MineReach;
        trigger.IsTrigger = true;
        mine.Layer = KitLayers.Trigger;
        mine.AddComponent<MineExplosion>();
    }

    private static void Swarm(GameObject hive)
    {
        var zone = hive.Engine.CreateObject("Bees", hive.Transform);
        zone.Layer = KitLayers.Trigger;
        var reach = zone.AddComponent<SphereCollider>();
        reach.Radius = HiveReach;
        reach.Center = new Vector3(0f, 0.8f, 0f);
        reach.IsTrigger = true;
        zone.AddComponent<DamageZone>();
        var bees = zone.AddComponent<ParticleEmitter>();
        bees.Style = EffectStyles.Bees;
        bees.Capacity = 48;
        zone.AddComponent<HiveSwarm>().Bees = bees;
        if (hive.Engine.Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.Buzz)) is { } buzz)
        {
            var hum = zone.AddComponent<AudioSource>();
            hum.Clip = buzz;
            hum.Loop = true;
            hum.SpatialBlend = 1f;
            hum.Volume = 0.6f;
            hum.MinDistance = 1.5f;
            hum.MaxDistance = 18f;
        }
    }
}
