using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Weapons.Effects;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons.Explosives;

/// <summary>
/// A blast where its object stands, the moment the object starts (or when <see cref="Explode"/> is called first): every
/// creature within <see cref="radius"/> takes one hit, strongest at the centre and nothing at the edge, delivered as an
/// explosion that is not the player's, so it never counts as a headshot; loose bodies are thrown; a fireball, smoke and a
/// bang. The object removes itself once its sound has had time to play.
/// </summary>
public sealed class ExplosionObject : Component
{
    /// <summary>What a blast can reach: creatures, the player, bodies and loose things; the ground and walls only shelter.</summary>
    public const int ReachMask = (1 << KitLayers.Default) | (1 << KitLayers.World) | (1 << KitLayers.Player) | (1 << KitLayers.Projectile) |
                                 (1 << KitLayers.Enemy) | (1 << KitLayers.DeadBody);

    /// <summary>Seconds the object stays after the blast.</summary>
    private const float Linger = 3f;

#pragma warning disable IDE1006 // Named as the kit's explosives are set up in the scenes.
    /// <summary>Hit points taken at the very centre.</summary>
    public float explosionDamage = WeaponRoster.Grenade.Damage;

    /// <summary>Metres at which damage and push have fallen to nothing.</summary>
    public float radius = WeaponRoster.Grenade.BlastRadius;

    /// <summary>Newton-seconds given at the centre to a loose body.</summary>
    public float explosionForce = 14f;

    /// <summary>Metres below the centre that bodies are thrown from, so they go up as well as out.</summary>
    public float upwardsModifier = 1.5f;

    /// <summary>Who set it off (the thrower), passed with every hit; none for a mine nobody laid.</summary>
    public Transform? attacker;
#pragma warning restore IDE1006

    /// <summary>Whether the blast has happened.</summary>
    public bool Exploded { get; private set; }

    /// <summary>
    /// Makes a blast at <paramref name="centre"/> now, set off by <paramref name="attacker"/>, with the roster grenade's
    /// figures unless changed on the result.
    /// </summary>
    public static ExplosionObject At(GameEngine engine, Vector3 centre, Transform? attacker)
    {
        var gameObject = engine.CreateObject("Explosion");
        gameObject.Transform.Position = centre;
        var explosion = gameObject.AddComponent<ExplosionObject>();
        explosion.attacker = attacker;
        return explosion;
    }

    /// <summary>Blows up once; later calls do nothing.</summary>
    public void Explode()
    {
        if (Exploded)
            return;
        Exploded = true;
        var centre = Transform.Position;
        var reached = Physics.OverlapSphere(centre, radius, ReachMask);
        Hurt(reached, centre);
        Push(reached, centre);

        CombatEffects.In(Engine).Blast(centre);
        if (Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.Explosion)) is { } bang)
            Audio.PlayClipAtPoint(bang, centre, volume: 1f, spatialBlend: 1f, pitch: Random.Range(0.92f, 1.05f), minDistance: 6f, maxDistance: 400f);
        StartCoroutine(RemoveLater());
    }

    protected override void Start() => Explode();

    private void Hurt(Collider[] reached, Vector3 centre)
    {
        var targets = new BlastTargets();
        targets.Gather(reached, centre);
        foreach (var target in targets.Found)
        {
            var damage = explosionDamage * ExplosionForce.Falloff(target.Distance, radius);
            if (damage <= 0f || Sheltered(target.Collider, centre))
                continue;
            Hits.Deliver(target.Collider, damage, BlastTargets.Away(centre, target.Collider), centre, attacker, isPlayer: false, isExplosion: true);
        }
    }

    private void Push(Collider[] reached, Vector3 centre)
    {
        var pushed = new List<Rigidbody>();
        foreach (var collider in reached)
        {
            if (collider.AttachedRigidbody is not { IsKinematic: false } body || pushed.Contains(body))
                continue;
            pushed.Add(body);
            body.AddExplosionForce(explosionForce, centre, radius, upwardsModifier, ForceMode.Impulse);
        }
    }

    /// <summary>Whether a wall or a building stands between the centre and what was reached: cover keeps a blast off.</summary>
    private bool Sheltered(Collider target, Vector3 centre)
    {
        var to = BlastTargets.CentreOf(target) - centre;
        var distance = to.Length();
        return distance > 1e-3f && Physics.Raycast(centre, to, out var hit, distance, 1 << KitLayers.World) && hit.Collider != target;
    }

    private System.Collections.IEnumerator RemoveLater()
    {
        yield return new Engine.Timing.WaitForSeconds(Linger);
        Destroy(GameObject);
    }
}
