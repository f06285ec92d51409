using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Meshes;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// Puts a jointed chicken's parts together, with their meshes and nothing else, so that a living bird and its dead body are
/// the same tree of the same names (a dead body takes the living one's pose by name). Under the root: Chest (the hip joint,
/// tilting forward to peck) with the Neck joint (bending to peck, turning to look) carrying the Head (comb and wattles, the
/// Throat and the Beak with it), the LeftShoulder and RightShoulder joints (the wings flap out sideways from them) carrying
/// LeftWing and RightWing, and the TailRoot carrying the Tail; the LeftHip and RightHip joints carry LeftLeg and RightLeg.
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

    /// <summary>Where the middle of a tail hangs from its root.</summary>
    public static readonly Vector3 TailCentre = new(0, 0.1f, -0.03f);

    /// <summary>Where the middle of a leg hangs from its hip.</summary>
    public static readonly Vector3 LegCentre = new(0, -0.1f, 0);

    private static readonly Vector3 BeakAt = new(0, -0.008f, 0.068f);
    private static readonly Vector3 Mirror = new(-1f, 1f, 1f);

    public static ChickenParts Build(GameObject root, ChickenLook look)
    {
        var engine = root.Engine;
        var meshes = ChickenPartMeshes.For(look);
        var chest = Part(engine, "Chest", root.Transform, ChestAt, meshes.Chest, meshes.FarOf(meshes.Chest), castsShadow: true);
        var neck = Joint(engine, "Neck", chest, NeckAt);
        var head = Part(engine, "Head", neck, HeadAt, meshes.Head, meshes.FarOf(meshes.Head));
        Part(engine, "Throat", head, -HeadAt, meshes.Neck, meshes.FarOf(meshes.Neck));
        Part(engine, "Beak", head, BeakAt, meshes.Beak, meshes.FarOf(meshes.Beak));
        var leftShoulder = Joint(engine, "LeftShoulder", chest, RightShoulderAt * Mirror);
        var leftWing = Part(engine, "LeftWing", leftShoulder, ChickenPartMeshes.WingCentre * Mirror, meshes.LeftWing, meshes.FarOf(meshes.LeftWing));
        var rightShoulder = Joint(engine, "RightShoulder", chest, RightShoulderAt);
        var rightWing = Part(engine, "RightWing", rightShoulder, ChickenPartMeshes.WingCentre, meshes.RightWing, meshes.FarOf(meshes.RightWing));
        var tailRoot = Joint(engine, "TailRoot", chest, TailAt);
        var tail = Part(engine, "Tail", tailRoot, TailCentre, meshes.Tail, meshes.FarOf(meshes.Tail));
        var leftHip = Joint(engine, "LeftHip", root.Transform, RightHipAt * Mirror);
        var leftLeg = Part(engine, "LeftLeg", leftHip, LegCentre, meshes.Leg, meshes.FarOf(meshes.Leg));
        var rightHip = Joint(engine, "RightHip", root.Transform, RightHipAt);
        var rightLeg = Part(engine, "RightLeg", rightHip, LegCentre, meshes.Leg, meshes.FarOf(meshes.Leg));
        return new ChickenParts(root, chest, neck, head, leftShoulder, leftWing, rightShoulder, rightWing, tailRoot, tail, leftHip, leftLeg, rightHip, rightLeg);
    }

    /// <summary>One part: an object under <paramref name="parent"/> drawn with <paramref name="mesh"/>, or its <paramref name="far"/> copy far off.</summary>
    internal static Transform Part(GameEngine engine, string name, Transform parent, Vector3 localPosition, Mesh mesh, FarCopy? far = null, bool castsShadow = false)
    {
        var part = Joint(engine, name, parent, localPosition);
        var renderer = part.GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.FarMesh = far?.Mesh;
        renderer.FarDistance = far?.Distance ?? 0f;
        // One soft shadow under the chest reads as the bird's; one per part would stack into a dark smudge.
        renderer.CastsShadow = castsShadow;
        return part;
    }

    private static Transform Joint(GameEngine engine, string name, Transform parent, Vector3 localPosition)
    {
        var joint = engine.CreateObject(name, parent);
        joint.Transform.LocalPosition = localPosition;
        return joint.Transform;
    }
}
