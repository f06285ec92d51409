using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The objects of one jointed chicken (see <see cref="ChickenBody"/>); the root stands on the ground facing +Z. The joints
/// (neck, shoulders, tail root, hips) are what the animator turns; the parts hang from them, each with its origin at its own
/// middle, which is where a rigid body's weight sits: so a fallen bird's head and legs drop as they would.
/// </summary>
public sealed record ChickenParts(
    GameObject Root,
    Transform Chest,
    Transform Neck,
    Transform Head,
    Transform LeftShoulder,
    Transform LeftWing,
    Transform RightShoulder,
    Transform RightWing,
    Transform TailRoot,
    Transform Tail,
    Transform LeftHip,
    Transform LeftLeg,
    Transform RightHip,
    Transform RightLeg);
