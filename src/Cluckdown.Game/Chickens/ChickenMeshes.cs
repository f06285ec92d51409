/*
 * Builds the six meshes of one breed, taking the colours and all shapes but the body from
 * ChickenShapes. Build makes a new set on each call and keeps none, so birds share meshes only
 * when the caller passes the same instance to ChickenFactory.Create.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Meshes;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The parts of one breed of chicken, each in the space of the joint it hangs from (see <see cref="ChickenFactory"/>).
/// Built once per breed and shared by every chicken of it.
/// </summary>
public sealed class ChickenMeshes
{
    private ChickenMeshes(ChickenBreed breed)
    {
        // A breed other than Brown gets the white hen's colours.
        var colours = ChickenShapes.Palette(breed == ChickenBreed.Brown ? ChickenLook.BrownHen : ChickenLook.WhiteHen);
        Body = BuildBody(breed, colours.Plumage, colours.Wing);
        Tail = ChickenShapes.Tail($"{breed}ChickenTail", colours.Tail);
        Neck = ChickenShapes.Neck($"{breed}ChickenNeck", colours.Neck);
        Head = ChickenShapes.Head($"{breed}ChickenHead", colours.Neck);
        BeakTip = ChickenShapes.Beak();
        Leg = ChickenShapes.Leg($"{breed}ChickenLeg", colours.Plumage);
    }

    public Mesh Body { get; }

    public Mesh Tail { get; }

    public Mesh Neck { get; }

    public Mesh Head { get; }

    public Mesh BeakTip { get; }

    public Mesh Leg { get; }

    public static ChickenMeshes Build(ChickenBreed breed) => new(breed);

    /// <summary>
    /// The wings are part of this one mesh, so they tilt with the body and cannot flap.
    /// </summary>
    private static Mesh BuildBody(ChickenBreed breed, Color plumage, Color wing)
    {
        var b = new MeshBuilder();
        b.AddEllipsoid(new Vector3(0, 0.07f, 0), new Vector3(0.15f, 0.14f, 0.21f), 6, 10, plumage);
        b.AddEllipsoid(new Vector3(0, 0.07f, 0.1f), new Vector3(0.13f, 0.13f, 0.12f), 5, 8, plumage);
        foreach (var side in new[] { -1f, 1f })
        {
            // Set after the torso is added, so only the wings are moved and tilted. Each reaches
            // 0.125 + 0.05 = 0.175 from the middle, past the torso's 0.15, and so stands out.
            b.Placement = MeshBuilder.At(new Vector3(side * 0.125f, 0.09f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f));
            b.AddEllipsoid(Vector3.Zero, new Vector3(0.05f, 0.095f, 0.16f), 4, 7, wing);
        }

        return b.Build($"{breed}ChickenBody");
    }
}
