using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;

namespace Cluckdown.Game.Bot;

/// <summary>What the bot knows of one chicken: where it was last seen, how fast it went, and where its head and body are.</summary>
public sealed class Sighting(AI bird, Collider? head, Collider? body)
{
    public AI Bird { get; } = bird;

    public Collider? Head { get; } = head;

    public Collider? Body { get; } = body;

    /// <summary>Whether the last look found it in the open.</summary>
    public bool Visible { get; set; }

    /// <summary>Game time of the last look that found it in the open.</summary>
    public double SeenAt { get; set; } = double.NegativeInfinity;

    public Vector3 LastSeen { get; set; }

    /// <summary>Its pace over the last looks, in m/s, as a watcher judges it.</summary>
    public Vector3 Velocity { get; set; }

    public bool Alive => Bird is { IsDestroyed: false } && Bird.CharacterDamageComponent is { hitPoints: > 0f };

    /// <summary>A rooster running at the player: what the bot deals with first.</summary>
    public bool Charging => Bird.fightsBack && Bird.huntPlayer;

    public Vector3 BodyPoint => Centre(Body) ?? Bird.Transform.Position + new Vector3(0f, 0.3f, 0f);

    public Vector3? HeadPoint => Centre(Head);

    private static Vector3? Centre(Collider? part) =>
        part is { IsDestroyed: false } ? part.Transform.Position + Vector3.Transform(part.Center, part.Transform.Rotation) : null;
}
