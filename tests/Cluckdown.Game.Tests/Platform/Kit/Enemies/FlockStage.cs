using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Content.Chickens;
using Cluckdown.Game.Content.Sounds;
using Cluckdown.Game.Platform.Kit;
using Cluckdown.Game.Platform.Kit.Enemies;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Platform.Kit.Enemies;

/// <summary>
/// Open level ground with a registry and the game's own chickens on it, and a player (a capsule that records the hits it takes)
/// far off to the south until a test moves it.
/// </summary>
internal sealed class FlockStage
{
    public FlockStage(int seed = 3)
    {
        Game = new GameTestEngine(seed);
        GameSounds.RegisterAll(Engine);
        Registry = Engine.CreateObject("Flock").AddComponent<NPCRegistry>();
        Player = Engine.CreateObject("FPS Main_Player");
        Player.Tag = AI.PlayerTag;
        Player.Layer = KitLayers.Player;
        var capsule = Player.AddComponent<CharacterController>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        Hits = Player.AddComponent<HitLog>();
        PlacePlayer(new Vector3(0f, 0f, -200f));
    }

    public GameTestEngine Game { get; }

    public GameEngine Engine => Game.Engine;

    public NPCRegistry Registry { get; }

    public GameObject Player { get; }

    public HitLog Hits { get; }

    public void PlacePlayer(Vector3 feet) => Player.Transform.Position = feet + new Vector3(0f, 0.9f, 0f);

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
