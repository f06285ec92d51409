using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Chickens;

/// <summary>
/// A headless engine with the mission's counters cleared, the player (the game's own template, holding a knife) standing at the
/// origin facing +Z, and small enemies to hit: a root with the AI and a health component, a chest part and a head part (each
/// with a collider and a receiver), rigid bodies as the case asks.
/// </summary>
internal sealed class EnemyStage
{
    public const float PlayerHeight = PlayerTemplate.Height;

    public EnemyStage(int seed = 1)
    {
        Game = new GameTestEngine(seed);
        (LevelManager.EnimesToKill, LevelManager.HeadShots, LevelManager.moneyGainedText) = (0, 0, 0);
        (LevelManager.EnemyKilled_PopUp1, LevelManager.HeadShotPopUP1) = (Popup("Kill Popup"), Popup("Headshot Popup"));
        GameActions.Install(Engine);
        Player = Engine.Instantiate(new ObjectTemplate(PlayerTemplate.Name, PlayerTemplate.Build), Vector3.Zero, Quaternion.Identity);
        Capsule = Player.GetComponent<CharacterController>()!;
        Controller = Player.GetComponent<FPSPlayer>()!;
        var weapons = Player.GetComponentInChildren<PlayerWeapons>(includeInactive: true)!;
        Unarmed.Disarm(weapons);
        var knife = Engine.CreateObject("Knife", weapons.Transform);
        Knife = knife.AddComponent<WeaponBehavior>();
        (Knife.weaponNumber, Knife.isMeleeWeapon) = (1, true);
        weapons.weaponOrder.Add(knife);
    }

    public GameTestEngine Game { get; }

    public GameEngine Engine => Game.Engine;

    public GameObject Player { get; }

    public CharacterController Capsule { get; }

    public FPSPlayer Controller { get; }

    /// <summary>The weapon in the player's hand.</summary>
    public WeaponBehavior Knife { get; }

    public AudioClip HeadShotClip { get; } = new("Headshot", new float[100], 1000);

    /// <summary>
    /// An enemy of health <typeparamref name="THealth"/> with receivers <typeparamref name="TReceiver"/>, 5 m in front of the player.
    /// <paramref name="bodies"/>: 0 none, 1 one on the root, 2 one on each part (a ragdoll enemy, kinematic while it lives).
    /// </summary>
    public TestEnemy Enemy<THealth, TReceiver>(int bodies = 2, float hitPoints = 100f, Vector3? at = null)
        where THealth : EnemyHealth, new()
        where TReceiver : BodyPartReceiver, new()
    {
        using var build = Engine.BeginBuild();
        var root = Engine.CreateObject("Enemy");
        root.Transform.Position = at ?? new Vector3(0f, 0f, 5f);
        root.Layer = KitLayers.Enemy;
        var ai = root.AddComponent<AI>();
        ai.playerObj = Player;
        ai.agent = root.AddComponent<NavigationAgent>();
        ai.AnimatorComponent = root.AddComponent<ChickenAnimator>();
        var health = root.AddComponent<THealth>();
        health.hitPoints = hitPoints;
        if (bodies == 1)
            root.AddComponent<Rigidbody>().IsKinematic = true;
        var chest = Part<TReceiver>(root, "Chest", new Vector3(0f, 0.3f, 0f), ai, 1f, bodies == 2);
        var head = Part<TReceiver>(root, "Head", new Vector3(0f, 0.7f, 0.15f), ai, 3f, bodies == 2);
        head.headShot = HeadShotClip;
        ai.AIColliders = [chest.GetComponent<Collider>()!, head.GetComponent<Collider>()!];
        return new TestEnemy(root, ai, health, chest, head);
    }

    public TestEnemy Enemy(int bodies = 2, float hitPoints = 100f, Vector3? at = null) =>
        Enemy<CharacterDamage, LocationDamage>(bodies, hitPoints, at);

    /// <summary>How many times the headshot clip has been played.</summary>
    public int HeadShotsHeard => ((SilentAudioBackend)Engine.Audio.Backend).Voices.Count(v => v.Clip == HeadShotClip);

    private GameObject Popup(string name)
    {
        var popup = Engine.CreateObject(name);
        popup.SetActive(false);
        return popup;
    }

    private TReceiver Part<TReceiver>(GameObject root, string name, Vector3 offset, AI ai, float multiplier, bool ownBody)
        where TReceiver : BodyPartReceiver, new()
    {
        var part = Engine.CreateObject(name, root.Transform);
        part.Transform.LocalPosition = offset;
        part.Layer = KitLayers.Enemy;
        part.AddComponent<SphereCollider>().Radius = 0.15f;
        if (ownBody)
        {
            var body = part.AddComponent<Rigidbody>();
            body.Mass = 1f;
            body.IsKinematic = true;
        }

        var receiver = part.AddComponent<TReceiver>();
        receiver.AIComponent = ai;
        receiver.damageMultiplier = multiplier;
        return receiver;
    }
}
