using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Weapons;
using Cluckdown.Scripting;
using Cluckdown.Scripting.Commands;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// The console's <c>kill [headshot]</c>: a killing hit by the player on the living enemy nearest the player (or the camera),
/// delivered to its chest, or with <c>headshot</c> to its head, the way a shot reaches it; the line fails when no enemy lives.
/// </summary>
internal static class KillCommand
{
    public const string Usage = "kill [headshot]";

    private const string Headshot = "headshot";

    public static void Register(CommandTable commands) => commands.Register("kill", Usage, arguments =>
    {
        var head = arguments.OptionalWord(Headshot);
        return context => Kill(context.Engine, head);
    });

    private static void Kill(GameEngine engine, bool head)
    {
        var player = engine.FindWithTag(AI.PlayerTag)?.Transform;
        var from = player?.Position ?? engine.MainCamera?.Transform.Position ?? Vector3.Zero;
        var enemy = engine.FindObjectOfType<NPCRegistry>()?.NearestEnemy(from)
            ?? throw new ScriptException("kill: no enemy lives");
        var part = Part(enemy, head)
            ?? throw new ScriptException($"kill: {enemy.GameObject.Name} has no {(head ? "head" : "body")} to hit");
        var collider = part.GetComponent<Collider>()!;
        var health = enemy.CharacterDamageComponent!;
        // Enough to kill through the part's multiplier, and more: the hit must not leave a sliver of health.
        var damage = (health.hitPoints / MathF.Max(part.damageMultiplier, 0.01f)) + 1f;
        var toward = collider.Transform.Position - from;
        var direction = toward.LengthSquared() > 1e-8f ? Vector3.Normalize(toward) : Vector3.UnitZ;
        Hits.Deliver(collider, damage, direction, from, player, isPlayer: true, isExplosion: false);
    }

    /// <summary>The head (the part with a headshot sound), or the body: the chest, or any part taking hits unscaled.</summary>
    private static BodyPartReceiver? Part(AI enemy, bool head)
    {
        BodyPartReceiver? body = null;
        foreach (var part in enemy.GameObject.GetComponentsInChildren<BodyPartReceiver>())
        {
            if (part.GetComponent<Collider>() is null)
                continue;
            if (head && part.headShot is not null)
                return part;
            if (!head && part.headShot is null && (body is null || part.GameObject.Name == "Chest"))
                body = part;
        }

        return body;
    }
}
