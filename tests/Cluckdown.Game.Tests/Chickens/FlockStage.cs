using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Player;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Chickens;

/// <summary>
/// Open level ground with a registry and the game's own chickens on it, and a player far off to the south until a test moves
/// it: a capsule that records the hits it takes, or (armed) the game's own player holding a pistol, with a bow and a knife.
/// </summary>
internal sealed class FlockStage
{
    public FlockStage(int seed = 3, bool armed = false)
    {
        Game = new GameTestEngine(seed);
        GameSounds.RegisterAll(Engine);
        var flock = Engine.CreateObject("Flock");
        Registry = flock.AddComponent<NPCRegistry>();
        if (armed)
        {
            GameActions.Install(Engine);
            Player = Engine.Instantiate(new ObjectTemplate(PlayerTemplate.Name, PlayerTemplate.Build), Vector3.Zero, Quaternion.Identity);
            Weapons = Player.GetComponentInChildren<PlayerWeapons>(includeInactive: true)!;
            foreach (var (number, melee) in new[] { (2, false), (6, false), (1, true) })
            {
                var weapon = Engine.CreateObject($"Weapon {number}", Weapons.Transform).AddComponent<WeaponBehavior>();
                (weapon.weaponNumber, weapon.isMeleeWeapon, weapon.bulletsLeft) = (number, melee, melee ? 0 : 12);
                Weapons.weaponOrder.Add(weapon.GameObject);
            }

            flock.AddComponent<FlockHearing>().Registry = Registry;
        }
        else
        {
            Player = Engine.CreateObject("FPS Main_Player");
            Player.Tag = AI.PlayerTag;
            Player.Layer = KitLayers.Player;
            var capsule = Player.AddComponent<CharacterController>();
            capsule.Height = 1.8f;
            capsule.Radius = 0.35f;
            Hits = Player.AddComponent<HitLog>();
        }

        PlacePlayer(new Vector3(0f, 0f, -200f));
    }

    /// <summary>The armed player's weapon manager.</summary>
    public PlayerWeapons? Weapons { get; }

    /// <summary>The weapon in the armed player's hand.</summary>
    public WeaponBehavior InHand => Weapons!.CurrentWeaponBehavior!;

    public GameTestEngine Game { get; }

    public GameEngine Engine => Game.Engine;

    public NPCRegistry Registry { get; }

    public GameObject Player { get; }

    public HitLog? Hits { get; }

    /// <summary>Stands the player with their feet at <paramref name="feet"/> (the stand-in's origin is the middle of its capsule).</summary>
    public void PlacePlayer(Vector3 feet) => Player.Transform.Position = feet + (Hits is null ? Vector3.Zero : new Vector3(0f, 0.9f, 0f));

    public AI Bird(ChickenKind kind, Vector3 at, float yawDegrees = 0f)
    {
        var bird = Engine.Instantiate(ChickenTemplates.For(kind), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));
        var ai = bird.GetComponent<AI>()!;
        ai.NPCRegistryComponent = Registry;
        ai.agent!.Neighbours = Registry;
        ai.playerObj = Player;
        return ai;
    }

    /// <summary>Seconds of game time, in frames of 1/60 s.</summary>
    public void Run(float seconds) => Engine.Step((int)MathF.Round(seconds * 60f));

    /// <summary>What the player was hit with.</summary>
    internal sealed class HitLog : Component, IDamageReceiver
    {
        public List<(float Damage, bool IsPlayer, bool IsExplosion, Transform? Attacker, double At)> Taken { get; } = [];

        public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
            Taken.Add((damage, isPlayer, isExplosion, attacker, Time.Time));
    }
}
