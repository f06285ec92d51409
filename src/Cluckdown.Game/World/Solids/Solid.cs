using System.Numerics;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.World.Solids;

/// <summary>
/// The shape of something solid on the map, the way collisions and the walk grid see it: a simple shape centred on
/// <see cref="Center"/>, turned by <see cref="Rotation"/>, <see cref="Size"/> its full extent along its own axes.
/// Pieces describe theirs around their own origin and are placed with <see cref="Placed"/>.
/// </summary>
public readonly record struct Solid(SolidKind Kind, Vector3 Center, Quaternion Rotation, Vector3 Size)
{
    public static Solid Box(Vector3 center, Vector3 size) => new(SolidKind.Box, center, Quaternion.Identity, size);

    public static Solid Box(Vector3 center, Vector3 size, Quaternion rotation) => new(SolidKind.Box, center, rotation, size);

    /// <summary>A box standing on <paramref name="baseCenter"/>, turned <paramref name="yawRadians"/> about the vertical.</summary>
    public static Solid StandingBox(Vector3 baseCenter, Vector3 size, float yawRadians = 0f) =>
        new(SolidKind.Box, baseCenter + new Vector3(0f, size.Y / 2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawRadians), size);

    /// <summary>An upright cylinder standing on <paramref name="baseCenter"/>.</summary>
    public static Solid Cylinder(Vector3 baseCenter, float radius, float height) =>
        new(SolidKind.Cylinder, baseCenter + new Vector3(0f, height / 2f, 0f), Quaternion.Identity, new Vector3(2f * radius, height, 2f * radius));

    /// <summary>A cylinder between two points.</summary>
    public static Solid Cylinder(Vector3 from, Vector3 to, float radius) => Between(SolidKind.Cylinder, from, to, radius, 0f);

    /// <summary>A capsule whose core runs from <paramref name="from"/> to <paramref name="to"/>, rounded <paramref name="radius"/> beyond both.</summary>
    public static Solid Capsule(Vector3 from, Vector3 to, float radius) => Between(SolidKind.Capsule, from, to, radius, 2f * radius);

    public static Solid Sphere(Vector3 center, float radius) => new(SolidKind.Sphere, center, Quaternion.Identity, new Vector3(2f * radius));

    public float Radius => Size.X / 2f;

    /// <summary>What a foot on top of it comes down on, when it is something walked on; null for the rest.</summary>
    public Footing? Footing { get; init; }

    /// <summary>This shape moved with a piece set down at <paramref name="position"/>, turned by <paramref name="rotation"/>, scaled evenly by <paramref name="scale"/>.</summary>
    public Solid Placed(Vector3 position, Quaternion rotation, float scale = 1f) =>
        this with
        {
            Center = position + Vector3.Transform(Center * scale, rotation),
            Rotation = Quaternion.Normalize(rotation * Rotation),
            Size = Size * scale,
        };

    /// <summary>How far <paramref name="point"/> lies outside the shape's surface in metres; negative inside it.</summary>
    public float DistanceTo(Vector3 point)
    {
        var p = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
        var half = Size / 2f;
        switch (Kind)
        {
            case SolidKind.Box:
            {
                var q = Vector3.Abs(p) - half;
                return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
            }

            case SolidKind.Cylinder:
            {
                var across = new Vector2(p.X, p.Z).Length() - half.X;
                var along = MathF.Abs(p.Y) - half.Y;
                return new Vector2(MathF.Max(across, 0f), MathF.Max(along, 0f)).Length() + MathF.Min(MathF.Max(across, along), 0f);
            }

            case SolidKind.Capsule:
            {
                var core = MathF.Max(half.Y - half.X, 0f);
                return (p - new Vector3(0f, Math.Clamp(p.Y, -core, core), 0f)).Length() - half.X;
            }

            default:
                return p.Length() - half.X;
        }
    }

    /// <summary>The world box around the shape (around its turned bounding box, so a little loose for round shapes).</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var half = Size / 2f;
        var m = Matrix4x4.CreateFromQuaternion(Rotation);
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return (Center - reach, Center + reach);
    }

    private static Solid Between(SolidKind kind, Vector3 from, Vector3 to, float radius, float extra)
    {
        var axis = to - from;
        var length = axis.Length();
        var rotation = length < 1e-6f ? Quaternion.Identity : FromUp(axis / length);
        return new Solid(kind, (from + to) / 2f, rotation, new Vector3(2f * radius, length + extra, 2f * radius));
    }

    /// <summary>The turn that takes +Y to <paramref name="direction"/> (a unit vector).</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot < -0.99999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
