using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The templates of a mission's chickens, made from code: each kind (see <see cref="ChickenKind"/>) with its parts, physics,
/// hit receivers, brain, walker, animator and voice, and the dead body a one-body bird is swapped for; and the calm birds of
/// the menus' flock, the same parts, brain, walker, animator and voice without the rest.
/// </summary>
/// <remarks>
/// Two ways to die, by kind. White hens and roosters fall as ragdolls: their living parts already are the bodies, so the fall
/// starts from the very pose and speed the bird had. Brown hens live on one kinematic body (seven fewer for physics to drive
/// each step, which keeps a big flock cheap) and die by the dead-body swap: a limp body in their pose, pushed the way the hit
/// went, in a burst of feathers.
/// </remarks>
public static class ChickenTemplates
{
    /// <summary>A fallen chicken lies this many seconds before it is cleared away.</summary>
    public const float BodyStaySeconds = 30f;

    public const float HeadMultiplier = 3f;
    public const float BodyMultiplier = 1f;
    public const float LimbMultiplier = 0.6f;

    private static readonly ObjectTemplate[] Living = [.. Enum.GetValues<ChickenKind>().Select(kind => new ObjectTemplate(kind.ToString(), root => BuildLiving(root, kind)))];

    private static readonly ObjectTemplate[] Dead = [.. Enum.GetValues<ChickenLook>().Select(look => new ObjectTemplate($"Dead {look}", root => BuildDead(root, look)))];

    private static readonly ObjectTemplate[] Calm = [.. Enum.GetValues<ChickenLook>().Select(look => new ObjectTemplate($"Calm {look}", root => BuildCalm(root, look)))];

    public static ObjectTemplate For(ChickenKind kind) => Living[(int)kind];

    /// <summary>A bird only to be looked at (see <see cref="AI.Calm"/>): nothing of the physics world, nothing to hit or kill.</summary>
    public static ObjectTemplate CalmBird(ChickenLook look) => Calm[(int)look];

    public static ObjectTemplate DeadBody(ChickenLook look) => Dead[(int)look];

    private static void BuildLiving(GameObject root, ChickenKind kind)
    {
        var build = ChickenBuild.Of(kind);
        root.Transform.LocalScale = new System.Numerics.Vector3(build.Scale);
        var parts = ChickenBody.Build(root, build.Look);
        var colliders = ChickenRig.AddColliders(parts, build.Look);
        if (build.Ragdoll)
        {
            ChickenRig.AddBodies(parts, build.Mass, kinematic: true);
            ChickenRig.IgnoreEachOther(root.Engine.Physics, colliders);
        }
        else
        {
            var body = root.AddComponent<Rigidbody>();
            body.Mass = build.Mass;
            body.IsKinematic = true;
        }

        ChickenRig.SetLayer(root, KitLayers.Enemy);
        var ai = root.AddComponent<AI>();
        ai.fightsBack = build.FightsBack;
        ai.AIColliders = colliders;
        ai.eyeHeight *= build.Scale;
        AddHealth(root, build, ai);
        AddReceivers(parts, build.Counts, ai);
        ai.agent = root.AddComponent<NavigationAgent>();
        ai.agent.radius *= build.Scale;
        ai.AnimatorComponent = Animator(root, parts);
        ai.vocalFx = Voice(root);
        root.AddComponent<ChickenSteps>().Animator = ai.AnimatorComponent;
        if (build.FightsBack)
        {
            ai.NPCAttackComponent = root.AddComponent<NPCAttack>();
            ai.NPCAttackComponent.range *= build.Scale;
        }

        var feathers = root.AddComponent<HitFeathers>();
        (feathers.Look, feathers.Ai, feathers.From) = (build.Look, ai, parts.Chest);
    }

    private static void BuildCalm(GameObject root, ChickenLook look)
    {
        var parts = ChickenBody.Build(root, look);
        var ai = root.AddComponent<AI>();
        ai.Calm = true;
        ai.agent = root.AddComponent<NavigationAgent>();
        ai.AnimatorComponent = Animator(root, parts);
        ai.vocalFx = Voice(root);
        root.AddComponent<ChickenSteps>().Animator = ai.AnimatorComponent;
    }

    private static void BuildDead(GameObject root, ChickenLook look)
    {
        var parts = ChickenBody.Build(root, look);
        var colliders = ChickenRig.AddColliders(parts, look);
        ChickenRig.AddBodies(parts, ChickenBuild.Of(ChickenKind.BrownHen).Mass, kinematic: false);
        ChickenRig.IgnoreEachOther(root.Engine.Physics, colliders);
        ChickenRig.SetLayer(root, KitLayers.Enemy);
        root.AddComponent<RemoveBody>().Enabled = false;
        var feathers = root.AddComponent<HitFeathers>();
        (feathers.Look, feathers.From, feathers.OnStart) = (look, parts.Chest, HitFeathers.PerDeath);
    }

    private static void AddHealth(GameObject root, ChickenBuild build, AI ai)
    {
        EnemyHealth health = build.Counts ? root.AddComponent<CharacterDamage>() : root.AddComponent<ChickenDamage>();
        health.AIComponent = ai;
        health.hitPoints = build.HitPoints;
        health.dieSound = Clip(root, nameof(GameSounds.Squawk));
        health.removeBody = true;
        health.bodyStayTime = BodyStaySeconds;
        if (!build.Ragdoll)
            health.deadReplacement = DeadBody(build.Look);
        root.AddComponent<RemoveBody>().Enabled = false;
    }

    private static void AddReceivers(ChickenParts parts, bool counts, AI ai)
    {
        var headShot = Clip(parts.Root, nameof(GameSounds.Headshot));
        Receiver(parts.Chest, counts, ai, BodyMultiplier);
        Receiver(parts.Head, counts, ai, HeadMultiplier).headShot = headShot;
        Receiver(parts.Tail, counts, ai, BodyMultiplier);
        foreach (var limb in new[] { parts.LeftWing, parts.RightWing, parts.LeftLeg, parts.RightLeg })
            Receiver(limb, counts, ai, LimbMultiplier);
    }

    private static BodyPartReceiver Receiver(Transform part, bool counts, AI ai, float multiplier)
    {
        BodyPartReceiver receiver = counts ? part.GameObject.AddComponent<LocationDamage>() : part.GameObject.AddComponent<ChickenLocationDamage>();
        receiver.AIComponent = ai;
        receiver.damageMultiplier = multiplier;
        return receiver;
    }

    private static ChickenAnimator Animator(GameObject root, ChickenParts parts)
    {
        var animator = root.AddComponent<ChickenAnimator>();
        animator.Chest = parts.Chest;
        animator.Neck = parts.Neck;
        animator.LeftWing = parts.LeftShoulder;
        animator.RightWing = parts.RightShoulder;
        animator.Tail = parts.TailRoot;
        animator.LeftLeg = parts.LeftHip;
        animator.RightLeg = parts.RightHip;
        return animator;
    }

    private static AudioSource Voice(GameObject root)
    {
        var voice = root.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        voice.MinDistance = 2f;
        voice.MaxDistance = 35f;
        return voice;
    }

    private static AudioClip? Clip(GameObject anywhere, string name) => anywhere.Engine.Resources.Load<AudioClip>(GameSounds.ResourceFolder + name);
}
