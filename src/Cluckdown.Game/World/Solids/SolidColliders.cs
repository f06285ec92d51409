using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Meshes;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Solids;

/// <summary>Gives a <see cref="Solid"/> its static collider in the physics world, on an object of its own posed like the shape.</summary>
public static class SolidColliders
{
    /// <summary>
    /// Thin cylinders (trunks, posts, legs) become capsules: their rounded ends stay within what a trunk sinks into the ground
    /// and reach into the crown. Stout ones (the silo, a round bale) would lose too much at their rims, so they get a many-sided
    /// prism of triangles instead.
    /// </summary>
    public const float ThickestCapsule = 0.35f;

    private const int PrismSides = 16;

    /// <summary>The triangles a solid's collider is made of (a stout cylinder's prism), or null where a simple shape stands for it.</summary>
    public static Mesh? MeshFor(Solid solid) =>
        solid.Kind == SolidKind.Cylinder && solid.Radius > ThickestCapsule ? Prism(solid.Radius, solid.Size.Y) : null;

    /// <summary>
    /// An object named <paramref name="name"/> under <paramref name="parent"/> (which must sit at the world's origin, unturned and
    /// unscaled) carrying the solid's collider, on the kit's world layer, which shots, walkers and sight lines all meet. A solid
    /// made of triangles takes <paramref name="mesh"/>, its <see cref="MeshFor"/>, built once for every scene it is put in.
    /// </summary>
    public static Collider Attach(GameEngine engine, Transform parent, string name, Solid solid, Mesh? mesh = null)
    {
        var holder = engine.CreateObject(name, parent);
        holder.Layer = KitLayers.World;
        holder.Transform.Position = solid.Center;
        holder.Transform.Rotation = solid.Rotation;
        if (solid.Footing is { } footing)
            holder.AddComponent<FootingTag>().Footing = footing;
        switch (solid.Kind)
        {
            case SolidKind.Box:
                var box = holder.AddComponent<BoxCollider>();
                box.Size = solid.Size;
                return box;
            case SolidKind.Sphere:
                var sphere = holder.AddComponent<SphereCollider>();
                sphere.Radius = solid.Radius;
                return sphere;
            case SolidKind.Capsule:
            case SolidKind.Cylinder when solid.Radius <= ThickestCapsule:
                var capsule = holder.AddComponent<CapsuleCollider>();
                capsule.Radius = solid.Radius;
                capsule.Height = solid.Size.Y;
                return capsule;
            default:
                var prism = holder.AddComponent<MeshCollider>();
                prism.Mesh = mesh ?? MeshFor(solid);
                return prism;
        }
    }

    /// <summary>A closed upright prism centred on the origin, its faces outward, as a cylinder's stand-in.</summary>
    private static Mesh Prism(float radius, float height)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, -height / 2f, 0f), radius, radius, height, PrismSides, Color.White);
        return b.Build("Prism");
    }
}
