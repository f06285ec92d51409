using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The kit's enemy AI: a chicken's brain. It holds what the health components read and set (the flags of being hurt and hunting,
/// the target, the player and its parts, the chicken's own parts) and decides from them what the bird does: a hen wanders,
/// pecks, and runs from shots, blasts, hits and a player who comes close; a rooster, once alerted (hurt, or its flock alarmed),
/// goes for the player and pecks; a calm one (the menus' flock) only goes about its day. It only decides: <see cref="agent"/> walks the bird and <see cref="AnimatorComponent"/> poses it.
/// </summary>
/// <remarks>
/// Chickens/: this brain (AI.*), its walk (NavigationAgent, NavigationMap, Steering) and poses (ChickenAnimator, ChickenPose), the body (ChickenBody, ChickenRig,
/// meshes), health and hit receivers (EnemyHealth.*), templates, flocks and spawners (ChickenTemplates, MissionFlock, FarmFlock, NPCSpawner), feathers, voices.
/// </remarks>
public sealed partial class AI : Component
{
#pragma warning disable IDE1006 // Named as the health components and scripts refer to them.
    /// <summary>Set when a hit alerted it (see the health component's alert).</summary>
    public bool damaged;

    /// <summary>Going for the player: a rooster from its alert on.</summary>
    public bool huntPlayer;

    /// <summary>Hits from the player do not turn it against the player.</summary>
    public bool ignoreFriendlyFire;

    /// <summary>Enemies of one faction do not turn on each other.</summary>
    public int factionNum = 1;

    /// <summary>What it is up against: the player, or another faction's enemy that hurt it.</summary>
    public Transform? target;

    /// <summary>Metres above the target's feet that it aims at.</summary>
    public float targetEyeHeight;

    /// <summary>The player hurt it enough to alert it.</summary>
    public bool playerAttacked;

    /// <summary>The AI of another faction's enemy that hurt it.</summary>
    public AI? TargetAIComponent;

    /// <summary>Metres above its feet that its eyes are.</summary>
    public float eyeHeight = 0.42f;

    /// <summary>Game time of the latest hit.</summary>
    public float attackedTime;

    /// <summary>The player stands close behind its back (a knife there stabs).</summary>
    public bool playerIsBehind;

    /// <summary>The player's root object; found by its tag, through the registry.</summary>
    public GameObject? playerObj;

    public NPCAttack? NPCAttackComponent;

    /// <summary>Its voice: clucks, squawks.</summary>
    public AudioSource? vocalFx;

    public ChickenAnimator? AnimatorComponent;

    public NavigationAgent? agent;

    /// <summary>Every collider of its parts.</summary>
    public List<Collider> AIColliders = [];

    public NPCRegistry? NPCRegistryComponent;

    /// <summary>The spawner that released it, when one did.</summary>
    public NPCSpawner? NPCSpawnerComponent;

    public bool spawned;

    /// <summary>The kit's health component on its object, whose deaths pay and count; found when the AI becomes active.</summary>
    public CharacterDamage? CharacterDamageComponent;

    /// <summary>The game's own health component on its object, whose deaths do neither; found when the AI becomes active.</summary>
    public ChickenDamage? ChickenDamageComponent;

    /// <summary>A rooster: alerted, it goes for the player instead of running.</summary>
    public bool fightsBack;

    /// <summary>Where it wanders round, and how far.</summary>
    public Vector3 home;

    public float homeRadius = 4f;

    public float walkSpeed = 0.5f;

    public float runSpeed = 3.6f;

    /// <summary>A player closer than this sends a hen running; farther when the player sprints.</summary>
    public float nervousDistance = 4f;

    /// <summary>How far a hen runs from what scared it.</summary>
    public float fleeDistance = 12f;

    /// <summary>How close behind it the player must stand for a stab.</summary>
    public float behindDistance = 2.2f;
#pragma warning restore IDE1006

    /// <summary>Half the angle of the wedge behind its back that counts as behind.</summary>
    public const float BehindCone = 70f;

    public AiMood Mood { get; private set; } = AiMood.Wander;

    /// <summary>
    /// A calm bird (the menus' flock) minds nothing round it: no player, hit or noise sends it off, and it pecks at least every
    /// <see cref="MaxSecondsBetweenPecks"/>, so a flock looked at for a while is never all standing about.
    /// </summary>
    public bool Calm { get; set; }

    /// <summary>Its health component: the kit's when it has one, else the game's.</summary>
    public EnemyHealth? Health => CharacterDamageComponent is not null ? CharacterDamageComponent : ChickenDamageComponent;

    protected override void OnEnable()
    {
        CharacterDamageComponent = GetComponent<CharacterDamage>();
        ChickenDamageComponent = GetComponent<ChickenDamage>();
    }

    protected override void Start()
    {
        if (home == Vector3.Zero)
            home = Transform.Position;
        NPCRegistryComponent?.Register(this);
        if (agent is not null)
            agent.Neighbours ??= NPCRegistryComponent;
        _lastAttackedTime = attackedTime;
        LoadVoice();
        BeginWander();
    }

    protected override void OnDestroy() => NPCRegistryComponent?.Unregister(this);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        if (Health is { hitPoints: <= 0f })
        {
            // Dead without a ragdoll and without a body to swap in: it stays where it fell, doing nothing.
            GoStill();
            return;
        }

        if (!Calm)
            Sense();
        Think(dt);
        if (AnimatorComponent is not null)
            AnimatorComponent.speed = agent?.Velocity.Length() ?? 0f;
    }
}
