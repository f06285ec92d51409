/*
 * Builds the meshes of one chicken breed out of coloured ellipsoids, a cone, a cylinder and flat
 * triangles. Build runs the private constructor, which picks the breed's four colours and hands
 * them to one builder method per part; the results are kept in get-only properties. Each method
 * starts its own MeshBuilder, so no placement carries over from part to part. Coordinates are
 * metres from the part's joint with +Z forward, and have to agree with the joint offsets in
 * ChickenFactory, or parts would gap or sink into each other.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Content.Meshes;
using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Content.Chickens;

/// <summary>
/// The parts of one breed of chicken, each in the space of the joint it hangs from (see <see cref="ChickenFactory"/>).
/// Built once per breed and shared by every chicken of it.
/// </summary>
public sealed class ChickenMeshes
{
    private static readonly Color Red = new(0.86f, 0.13f, 0.10f);
    private static readonly Color Beak = new(0.96f, 0.72f, 0.22f);
    private static readonly Color Shank = new(0.95f, 0.68f, 0.26f);
    private static readonly Color Eye = new(0.05f, 0.04f, 0.03f);

    private ChickenMeshes(ChickenBreed breed)
    {
        // Any breed but Brown takes the pale default colours, so a new breed needs its own arm to
        // look different.
        var (plumage, wing, tail, neck) = breed switch
        {
            ChickenBreed.Brown => (new Color(0.66f, 0.38f, 0.18f), new Color(0.52f, 0.27f, 0.12f), new Color(0.20f, 0.15f, 0.12f), new Color(0.82f, 0.56f, 0.26f)),
            _ => (new Color(0.97f, 0.96f, 0.92f), new Color(0.90f, 0.89f, 0.85f), new Color(0.94f, 0.93f, 0.89f), new Color(0.98f, 0.97f, 0.94f)),
        };
        Body = BuildBody(breed, plumage, wing);
        Tail = BuildTail(breed, tail);
        Neck = BuildNeck(breed, neck);
        // The head takes the neck's colour, so the two read as one where they overlap.
        Head = BuildHead(breed, neck);
        BeakTip = BuildBeak();
        Leg = BuildLeg(breed, plumage);
    }

    public Mesh Body { get; }

    public Mesh Tail { get; }

    public Mesh Neck { get; }

    public Mesh Head { get; }

    public Mesh BeakTip { get; }

    /// <summary>
    /// ChickenFactory hangs this one mesh from both hips, so its shape has to stay symmetrical left
    /// to right.
    /// </summary>
    public Mesh Leg { get; }

    /// <summary>
    /// Makes a fresh set at every call; sharing depends on the caller keeping the result.
    /// </summary>
    public static ChickenMeshes Build(ChickenBreed breed) => new(breed);

    private static Mesh BuildBody(ChickenBreed breed, Color plumage, Color wing)
    {
        var b = new MeshBuilder();
        b.AddEllipsoid(new Vector3(0, 0.07f, 0), new Vector3(0.15f, 0.14f, 0.21f), 6, 10, plumage);
        b.AddEllipsoid(new Vector3(0, 0.07f, 0.1f), new Vector3(0.13f, 0.13f, 0.12f), 5, 8, plumage);
        foreach (var side in new[] { -1f, 1f })
        {
            // Set after the trunk is added, so only the wings are moved and tilted. They belong to
            // the body mesh and cannot flap.
            b.Placement = MeshBuilder.At(new Vector3(side * 0.125f, 0.09f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f));
            b.AddEllipsoid(Vector3.Zero, new Vector3(0.05f, 0.095f, 0.16f), 4, 7, wing);
        }

        return b.Build($"{breed}ChickenBody");
    }

    private static Mesh BuildTail(ChickenBreed breed, Color color)
    {
        var b = new MeshBuilder();
        for (var i = -1; i <= 1; i++)
        {
            // The negative pitch leans +Y toward -Z, about 32 degrees backward.
            b.Placement = MeshBuilder.At(new Vector3(i * 0.035f, 0.05f, 0), Quaternion.CreateFromYawPitchRoll(0, -0.55f, i * 0.35f));
            b.AddEllipsoid(new Vector3(0, 0.04f, 0), new Vector3(0.03f, 0.11f, 0.065f), 4, 6, color);
        }

        return b.Build($"{breed}ChickenTail");
    }

    private static Mesh BuildNeck(ChickenBreed breed, Color color)
    {
        var b = new MeshBuilder();
        // Reaches y 0.06 + 0.1 = 0.16, just past the head joint at 0.15, which keeps the join
        // covered.
        b.AddEllipsoid(new Vector3(0, 0.06f, 0.01f), new Vector3(0.075f, 0.1f, 0.075f), 5, 8, color);
        return b.Build($"{breed}ChickenNeck");
    }

    /// <summary>The head with its eyes, the comb on top and the wattle under the beak: parts that never move apart.</summary>
    private static Mesh BuildHead(ChickenBreed breed, Color color)
    {
        var b = new MeshBuilder();
        b.AddEllipsoid(Vector3.Zero, new Vector3(0.07f, 0.075f, 0.08f), 6, 9, color);
        foreach (var side in new[] { -1f, 1f })
            b.AddEllipsoid(new Vector3(side * 0.058f, 0.018f, 0.04f), new Vector3(0.016f, 0.016f, 0.016f), 3, 5, Eye);
        var comb = new Vector3(0, 0.068f, 0f);
        b.AddEllipsoid(comb + new Vector3(0, 0.005f, -0.035f), new Vector3(0.014f, 0.03f, 0.022f), 3, 5, Red);
        b.AddEllipsoid(comb + new Vector3(0, 0.022f, 0f), new Vector3(0.015f, 0.04f, 0.024f), 3, 5, Red);
        b.AddEllipsoid(comb + new Vector3(0, 0.01f, 0.035f), new Vector3(0.014f, 0.032f, 0.022f), 3, 5, Red);
        foreach (var side in new[] { -1f, 1f })
            b.AddEllipsoid(new Vector3(side * 0.012f, -0.058f, 0.05f), new Vector3(0.016f, 0.032f, 0.016f), 3, 5, Red);
        return b.Build($"{breed}ChickenHead");
    }

    private static Mesh BuildBeak()
    {
        var b = new MeshBuilder();
        // Scale comes first, while Z is still a cross-section axis; the quarter turn then takes +Y
        // to +Z and makes the squashed axis vertical. The other way round, the beak would be
        // shortened instead of flattened.
        b.Placement = Matrix4x4.CreateScale(1f, 1f, 0.7f) * Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.AddCone(Vector3.Zero, 0.024f, 0.06f, 6, Beak, smooth: true);
        return b.Build("ChickenBeak");
    }

    /// <summary>A leg hanging from the hip joint down to the ground 0.2 m below, with three toes forward and one back.</summary>
    private static Mesh BuildLeg(ChickenBreed breed, Color thigh)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, -0.19f, 0), 0.014f, 0.016f, 0.12f, 5, Shank);
        b.AddEllipsoid(new Vector3(0, -0.06f, 0), new Vector3(0.03f, 0.06f, 0.035f), 3, 5, thigh);
        // Angles are radians about Y: 0.45 is about 26 degrees to a side, and pi points the last
        // toe backward.
        foreach (var angle in new[] { -0.45f, 0f, 0.45f, MathF.PI })
        {
            // A toe is a flat wedge: seen from above or the side it reads as a toe, at a fraction of a box's triangles.
            b.Placement = MeshBuilder.At(new Vector3(0, -0.2f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
            // The toe's lowest points are at -0.2 + 0.001, so with the hip at 0.2 they clear the
            // ground by 1 mm. A different hip height needs a different leg.
            b.AddFlatTriangle(new Vector3(-0.008f, 0.001f, 0f), new Vector3(0f, 0.012f, 0f), new Vector3(0f, 0.001f, 0.07f), Shank);
            b.AddFlatTriangle(new Vector3(0f, 0.012f, 0f), new Vector3(0.008f, 0.001f, 0f), new Vector3(0f, 0.001f, 0.07f), Shank);
        }

        return b.Build($"{breed}ChickenLeg");
    }
}
