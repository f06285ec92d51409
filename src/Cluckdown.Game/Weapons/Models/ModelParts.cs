using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.Weapons.Models;

/// <summary>The pieces weapons are put together from: boxes, bars and rods placed between two points of the model.</summary>
internal static class ModelParts
{
    /// <summary>A box of <paramref name="size"/> round <paramref name="centre"/>, turned by <paramref name="turn"/> if given.</summary>
    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color color, Quaternion? turn = null)
    {
        b.Placement = MeshBuilder.At(centre, turn ?? Quaternion.Identity);
        b.AddBox(Vector3.Zero, size, color);
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>A bar from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> across and <paramref name="height"/> up, kept upright.</summary>
    public static void Bar(MeshBuilder b, Vector3 from, Vector3 to, float width, float height, Color color)
    {
        var along = to - from;
        Box(b, (from + to) * 0.5f, new Vector3(width, height, along.Length()), color, Facing(along));
    }

    /// <summary>A round rod from <paramref name="from"/> to <paramref name="to"/>; a cone when <paramref name="endRadius"/> is 0.</summary>
    public static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color, float? endRadius = null, int segments = 8)
    {
        var along = to - from;
        var length = along.Length();
        b.Placement = MeshBuilder.At(from, RiseTo(along / length));
        b.AddCylinder(Vector3.Zero, radius, endRadius ?? radius, length, segments, color, smooth: true);
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>The turn that points +Z along <paramref name="direction"/>, with +Y kept as near up as it goes.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)), 0f);
    }

    /// <summary>The turn that takes +Y (the way a cylinder rises) to <paramref name="direction"/>.</summary>
    private static Quaternion RiseTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var length = axis.Length();
        if (length < 1e-6f)
            return direction.Y >= 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(axis / length, MathF.Atan2(length, direction.Y));
    }
}
