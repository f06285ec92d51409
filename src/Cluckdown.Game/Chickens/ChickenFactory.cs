using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.Chickens;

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

        var body = ChickenBody.Part(engine, "Body", root.Transform, new Vector3(0, HipHeight, 0), meshes.Body, castsShadow: true);
        ChickenBody.Part(engine, "Tail", body, new Vector3(0, 0.12f, -0.17f), meshes.Tail);
        var neck = ChickenBody.Part(engine, "Neck", body, new Vector3(0, 0.16f, 0.14f), meshes.Neck);
        var head = ChickenBody.Part(engine, "Head", neck, new Vector3(0, 0.15f, 0.05f), meshes.Head);
        ChickenBody.Part(engine, "Beak", head, new Vector3(0, -0.008f, 0.068f), meshes.BeakTip);
        var leftLeg = ChickenBody.Part(engine, "LeftLeg", root.Transform, new Vector3(-0.055f, HipHeight, 0), meshes.Leg);
        var rightLeg = ChickenBody.Part(engine, "RightLeg", root.Transform, new Vector3(0.055f, HipHeight, 0), meshes.Leg);

        var idle = root.AddComponent<ChickenIdle>();
        idle.Body = body;
        idle.Neck = neck;
        idle.LeftLeg = leftLeg;
        idle.RightLeg = rightLeg;
        idle.Ground = ground;
        idle.Home = position;
        return root;
    }
}
