using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Content.Chickens;

/// <summary>The objects of one jointed chicken (see <see cref="ChickenBody"/>); the root stands on the ground facing +Z.</summary>
public sealed record ChickenParts(
    GameObject Root,
    Transform Chest,
    Transform Neck,
    Transform Head,
    Transform LeftWing,
    Transform RightWing,
    Transform Tail,
    Transform LeftLeg,
    Transform RightLeg)
{
    /// <summary>The parts that move on their own in a ragdoll, the chest first; the head rides on the neck and the beak on the head.</summary>
    public IReadOnlyList<Transform> Moving => [Chest, Neck, LeftWing, RightWing, Tail, LeftLeg, RightLeg];
}
