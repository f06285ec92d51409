using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Content.Ground;

namespace Cluckdown.Game.Content.Chickens;

/// <summary>
/// Puts a chicken together from its parts. The root stands on the ground facing +Z; below it:
/// Body (hip joint, tilts forward to peck) with Tail and Neck (turns to look, bends to peck), Neck with Head
/// (comb and wattle included), Head with Beak; LeftLeg and RightLeg hang from the hips.
/// </summary>
public static class ChickenFactory
{
    public const float HipHeight = 0.2f;

    public static GameObject Create(GameEngine engine, ChickenMeshes meshes, Vector3 position, float yawDegrees, Terrain? ground, Transform? parent = null)
    {
        var root = engine.CreateObject("Chicken", parent);
        root.Transform.Position = position;
        root.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, yawDegrees, 0));

        var body = Part(engine, "Body", root.Transform, new Vector3(0, HipHeight, 0), meshes.Body, castsShadow: true);
        Part(engine, "Tail", body, new Vector3(0, 0.12f, -0.17f), meshes.Tail);
        var neck = Part(engine, "Neck", body, new Vector3(0, 0.16f, 0.14f), meshes.Neck);
        var head = Part(engine, "Head", neck, new Vector3(0, 0.15f, 0.05f), meshes.Head);
        Part(engine, "Beak", head, new Vector3(0, -0.008f, 0.068f), meshes.BeakTip);
        var leftLeg = Part(engine, "LeftLeg", root.Transform, new Vector3(-0.055f, HipHeight, 0), meshes.Leg);
        var rightLeg = Part(engine, "RightLeg", root.Transform, new Vector3(0.055f, HipHeight, 0), meshes.Leg);

        var idle = root.AddComponent<ChickenIdle>();
        idle.Body = body;
        idle.Neck = neck;
        idle.LeftLeg = leftLeg;
        idle.RightLeg = rightLeg;
        idle.Ground = ground;
        idle.Home = position;
        return root;
    }

    private static Transform Part(GameEngine engine, string name, Transform parent, Vector3 localPosition, Engine.Rendering.Mesh mesh, bool castsShadow = false)
    {
        var part = engine.CreateObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // One soft shadow under the body reads as the bird's; one per part would stack into a dark smudge.
        renderer.CastsShadow = castsShadow;
        return part.Transform;
    }
}
