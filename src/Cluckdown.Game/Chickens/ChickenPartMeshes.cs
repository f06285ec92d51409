using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Meshes;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The parts of a jointed chicken (see <see cref="ChickenBody"/>): the chest (about its hip joint) without its wings, so that
/// they can flap and fall on their own, the neck (about the head), the head with comb, eyes and wattles, the beak, the two
/// wings, the tail and a leg, each of these about its own middle. Built once per look and shared by every chicken of it.
/// </summary>
public sealed class ChickenPartMeshes
{
    /// <summary>Where a folded wing's middle lies from its shoulder, in the right wing's space (the left one is mirrored).</summary>
    public static readonly Vector3 WingCentre = new(0.012f, -0.06f, -0.08f);

    /// <summary>Half the size of a folded wing.</summary>
    public static readonly Vector3 WingRadii = new(0.045f, 0.09f, 0.16f);

    private const float RoosterComb = 1.9f;

    /// <summary>
    /// The far copies have half the sides and bands and leave out the eyes: a bird is a few dozen pixels tall where they take
    /// over, so the body's outline moves by less than a pixel.
    /// </summary>
    private static readonly MeshDetail FarDetail = MeshDetail.Far(smallestPart: 0.035f, sides: 0.5f);

    private static readonly Lazy<ChickenPartMeshes>[] Shared =
        [.. Enum.GetValues<ChickenLook>().Select(look => new Lazy<ChickenPartMeshes>(() => WithFarCopies(look)))];

    private readonly Dictionary<Mesh, FarCopy?> _far = new(ReferenceEqualityComparer.Instance);

    private ChickenPartMeshes(ChickenLook look, MeshDetail detail)
    {
        var colours = ChickenShapes.Palette(look);
        var rooster = look == ChickenLook.Rooster;
        Chest = BuildChest(look, colours.Plumage, detail);
        Neck = look == ChickenLook.TameHen
            ? ChickenShapes.CollaredNeck($"{look}Neck", colours.Neck, detail)
            : ChickenShapes.Neck($"{look}Neck", colours.Neck, detail);
        Head = ChickenShapes.Head($"{look}Head", colours.Neck, rooster ? RoosterComb : 1f, detail);
        Beak = ChickenShapes.Beak(detail);
        LeftWing = BuildWing(look, colours.Wing, mirror: true, detail);
        RightWing = BuildWing(look, colours.Wing, mirror: false, detail);
        Tail = Centred(rooster ? BuildSickleTail(colours.Tail, detail) : ChickenShapes.Tail($"{look}Tail", colours.Tail, detail), ChickenBody.TailCentre);
        Leg = Centred(ChickenShapes.Leg($"{look}Leg", colours.Plumage, detail), ChickenBody.LegCentre);
    }

    public Mesh Chest { get; }

    public Mesh Neck { get; }

    public Mesh Head { get; }

    public Mesh Beak { get; }

    public Mesh LeftWing { get; }

    public Mesh RightWing { get; }

    public Mesh Tail { get; }

    public Mesh Leg { get; }

    public static ChickenPartMeshes For(ChickenLook look) => Shared[(int)look].Value;

    /// <summary>The far copy of one of these parts and where it takes over, or null for a part too plain to have one.</summary>
    public FarCopy? FarOf(Mesh part) => _far.GetValueOrDefault(part);

    private static ChickenPartMeshes WithFarCopies(ChickenLook look)
    {
        var full = new ChickenPartMeshes(look, MeshDetail.Full);
        var far = new ChickenPartMeshes(look, FarDetail);
        foreach (var (part, copy) in full.Parts.Zip(far.Parts))
            full._far[part] = FarCopy.Of(part, copy);
        return full;
    }

    private IEnumerable<Mesh> Parts => [Chest, Neck, Head, Beak, LeftWing, RightWing, Tail, Leg];

    private static Mesh BuildChest(ChickenLook look, Color plumage, MeshDetail detail)
    {
        var b = new MeshBuilder(detail);
        b.AddEllipsoid(new Vector3(0, 0.07f, 0), new Vector3(0.14f, 0.14f, 0.21f), 6, 10, plumage);
        b.AddEllipsoid(new Vector3(0, 0.07f, 0.1f), new Vector3(0.13f, 0.13f, 0.12f), 5, 8, plumage);
        return b.Build($"{look}Chest");
    }

    /// <summary>A wing folded along the side, about its middle (it hangs <see cref="WingCentre"/> from the shoulder); the left one is the right mirrored.</summary>
    private static Mesh BuildWing(ChickenLook look, Color color, bool mirror, MeshDetail detail)
    {
        var b = new MeshBuilder(detail);
        var side = mirror ? Matrix4x4.CreateScale(-1f, 1f, 1f) : Matrix4x4.Identity;
        b.Placement = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f)) * side;
        b.AddEllipsoid(Vector3.Zero, WingRadii, 4, 7, color);
        return b.Build($"{look}{(mirror ? "Left" : "Right")}Wing");
    }

    /// <summary>The same shape moved so that <paramref name="centre"/> is its origin.</summary>
    private static Mesh Centred(Mesh mesh, Vector3 centre) =>
        new(mesh.Name, [.. mesh.Vertices.Select(v => v - centre)], mesh.Normals, mesh.Colors, mesh.Indices);

    /// <summary>A rooster's tail: long sickle feathers arching up and back, darker at the tips.</summary>
    private static Mesh BuildSickleTail(Color color, MeshDetail detail)
    {
        var b = new MeshBuilder(detail);
        var tip = new Color(color.R * 0.35f, color.G * 0.35f, color.B * 0.45f);
        for (var i = -2; i <= 2; i++)
        {
            var lean = -0.35f - 0.12f * MathF.Abs(i);
            b.Placement = MeshBuilder.At(new Vector3(i * 0.022f, 0.05f, 0), Quaternion.CreateFromYawPitchRoll(0, lean, i * 0.22f));
            b.AddEllipsoid(new Vector3(0, 0.1f, -0.02f), new Vector3(0.018f, 0.16f, 0.05f), 4, 6, color);
            b.AddEllipsoid(new Vector3(0, 0.23f, -0.09f), new Vector3(0.015f, 0.06f, 0.045f), 3, 5, tip);
        }

        return b.Build("RoosterTail");
    }
}
