using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Content.Chickens;

/// <summary>
/// Puts a jointed chicken's parts together, with their meshes and nothing else, so that a living bird and its dead body are
/// the same tree of the same names (a dead body takes the living one's pose by name). Under the root: Chest (the hip joint,
/// tilting forward to peck) with Neck (bending to peck, turning to look), Head (comb and wattles) and Beak on it, LeftWing and
/// RightWing (shoulder joints, they flap out sideways) and Tail; LeftLeg and RightLeg hang from the hips.
/// </summary>
public static class ChickenBody
{
    public const float HipHeight = 0.2f;

    public static readonly Vector3 ChestAt = new(0, HipHeight, 0);
    public static readonly Vector3 NeckAt = new(0, 0.16f, 0.14f);
    public static readonly Vector3 HeadAt = new(0, 0.15f, 0.05f);
    public static readonly Vector3 RightShoulderAt = new(0.113f, 0.15f, 0.06f);
    public static readonly Vector3 TailAt = new(0, 0.12f, -0.17f);
    public static readonly Vector3 RightHipAt = new(0.055f, HipHeight, 0);

    private static readonly Vector3 BeakAt = new(0, -0.008f, 0.068f);

    public static ChickenParts Build(GameObject root, ChickenLook look)
    {
        var engine = root.Engine;
        var meshes = ChickenPartMeshes.For(look);
        var mirror = new Vector3(-1f, 1f, 1f);
        var chest = Part(engine, "Chest", root.Transform, ChestAt, meshes.Chest, castsShadow: true);
        var neck = Part(engine, "Neck", chest, NeckAt, meshes.Neck);
        var head = Part(engine, "Head", neck, HeadAt, meshes.Head);
        Part(engine, "Beak", head, BeakAt, meshes.Beak);
        var leftWing = Part(engine, "LeftWing", chest, RightShoulderAt * mirror, meshes.LeftWing);
        var rightWing = Part(engine, "RightWing", chest, RightShoulderAt, meshes.RightWing);
        var tail = Part(engine, "Tail", chest, TailAt, meshes.Tail);
        var leftLeg = Part(engine, "LeftLeg", root.Transform, RightHipAt * mirror, meshes.Leg);
        var rightLeg = Part(engine, "RightLeg", root.Transform, RightHipAt, meshes.Leg);
        return new ChickenParts(root, chest, neck, head, leftWing, rightWing, tail, leftLeg, rightLeg);
    }

    /// <summary>One part: an object under <paramref name="parent"/> drawn with <paramref name="mesh"/>.</summary>
    internal static Transform Part(GameEngine engine, string name, Transform parent, Vector3 localPosition, Mesh mesh, bool castsShadow = false)
    {
        var part = engine.CreateObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // One soft shadow under the chest reads as the bird's; one per part would stack into a dark smudge.
        renderer.CastsShadow = castsShadow;
        return part.Transform;
    }
}
