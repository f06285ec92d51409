using System.Numerics;
using Cluckdown.Game.World.Meshes;
using static Cluckdown.Game.Weapons.Models.ModelParts;
using static Cluckdown.Game.Weapons.Models.WeaponColors;

namespace Cluckdown.Game.Weapons.Models;

/// <summary>What the player holds that is not a gun: the knife, the bow with an arrow on the string, a grenade.</summary>
public static class HeldModels
{
    /// <summary>Half the bow's height: its tips stand this far above and below the grip.</summary>
    private const float BowReach = 0.42f;

    /// <summary>How far the tips sweep back towards the player from the grip.</summary>
    private const float BowSweep = 0.13f;

    public static WeaponModel Knife(bool hands = true)
    {
        var b = new MeshBuilder();
        Rod(b, new Vector3(0f, 0f, -0.05f), new Vector3(0f, 0f, 0.06f), 0.014f, DarkWood);
        Box(b, new Vector3(0f, 0f, 0.065f), new Vector3(0.018f, 0.05f, 0.01f), Steel);
        // A blade with its spine up and its edge down, meeting at the point.
        Vector3 spineRight = new(0.004f, 0.018f, 0.07f), spineLeft = new(-0.004f, 0.018f, 0.07f), edge = new(0f, -0.016f, 0.07f), point = new(0f, 0.004f, 0.24f);
        b.AddFlatTriangle(spineRight, point, edge, Shine);
        b.AddFlatTriangle(spineLeft, edge, point, Shine);
        b.AddFlatTriangle(spineRight, spineLeft, point, Steel);
        if (hands)
            Hands.Trigger(b, new Vector3(0f, -0.02f, 0f));
        return new WeaponModel(b.Build("KnifeView"), new Vector3(0f, 0.004f, 0.24f), Vector3.Zero, new Vector3(0.14f, -0.14f, 0.32f), new Vector3(-12f, -18f, -10f));
    }

    /// <summary>The bow upright, its limbs swept back from the grip, with an arrow nocked and the string drawn to it.</summary>
    public static WeaponModel Bow(bool hands = true)
    {
        var b = new MeshBuilder();
        const int pieces = 6;
        var previous = LimbPoint(-1f);
        for (var i = 1; i <= pieces * 2; i++)
        {
            var next = LimbPoint(-1f + i / (float)pieces);
            var middle = MathF.Abs(i - pieces - 0.5f) < 1f;
            Bar(b, previous, next, 0.022f, middle ? 0.03f : 0.018f, middle ? DarkWood : Wood);
            previous = next;
        }

        var nock = new Vector3(0f, 0f, -0.32f);
        Bar(b, LimbPoint(1f), nock, 0.004f, 0.004f, Bowstring);
        Bar(b, LimbPoint(-1f), nock, 0.004f, 0.004f, Bowstring);
        Arrow(b, nock, ArrowLength);
        // The bow hand round the grip, its arm stretched out from the left; the drawing hand is back by the cheek, out of sight.
        if (hands)
            Hands.Fist(b, new Vector3(0f, -0.01f, 0f), new Vector3(-0.2f, -0.3f, -0.35f));
        // Canted, its top to the left, and held low and left of the middle, at the hip and aimed alike: the upper limb leaves
        // the view past the clock's left and the grip stays clear of the crosshair, the arrow pointing at it.
        return new WeaponModel(
            b.Build("BowView"), nock + new Vector3(0f, 0f, ArrowLength), new Vector3(0f, 0.02f, 0f), new Vector3(-0.1f, -0.16f, 0.55f), new Vector3(0f, -8f, 34f),
            AimPoint: new Vector3(-0.08f, -0.07f, 0.58f), AimTurn: new Vector3(0f, 0f, 38f));
    }

    public static WeaponModel Grenade(bool hands = true)
    {
        var b = new MeshBuilder();
        Body(b, new Vector3(0f, 0.04f, 0.02f));
        if (hands)
            Hands.Trigger(b, new Vector3(0f, -0.01f, 0f));
        return new WeaponModel(b.Build("GrenadeView"), new Vector3(0f, 0.04f, 0.02f), Vector3.Zero, new Vector3(0.16f, -0.15f, 0.42f), new Vector3(0f, -10f, 0f));
    }

    /// <summary>A grenade on its own, as thrown: its middle at the origin.</summary>
    public static Engine.Rendering.Mesh ThrownGrenade()
    {
        var b = new MeshBuilder();
        Body(b, Vector3.Zero);
        return b.Build("Grenade");
    }

    /// <summary>An arrow on its own, as shot: its nock at the origin and its head along +Z.</summary>
    public static Engine.Rendering.Mesh FlyingArrow()
    {
        var b = new MeshBuilder();
        Arrow(b, Vector3.Zero, ArrowLength);
        return b.Build("Arrow");
    }

    /// <summary>Metres from the nock to the tip of an arrow.</summary>
    public const float ArrowLength = 0.7f;

    private static void Arrow(MeshBuilder b, Vector3 nock, float length)
    {
        var tip = nock + new Vector3(0f, 0f, length);
        Rod(b, nock, tip - new Vector3(0f, 0f, 0.05f), 0.004f, Wood, segments: 5);
        Rod(b, tip - new Vector3(0f, 0f, 0.055f), tip, 0.009f, Steel, endRadius: 0f, segments: 5);
        // Three vanes round the back of the shaft.
        for (var k = 0; k < 3; k++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * MathF.Tau / 3f);
            var outward = Vector3.Transform(new Vector3(0f, 0.016f, 0f), turn);
            b.AddFlatTriangle(nock + new Vector3(0f, 0f, 0.02f), nock + new Vector3(0f, 0f, 0.13f), nock + outward + new Vector3(0f, 0f, 0.03f), Feather);
            b.AddFlatTriangle(nock + new Vector3(0f, 0f, 0.13f), nock + new Vector3(0f, 0f, 0.02f), nock + outward + new Vector3(0f, 0f, 0.03f), Feather);
        }
    }

    private static void Body(MeshBuilder b, Vector3 centre)
    {
        b.AddEllipsoid(centre, new Vector3(0.034f, 0.042f, 0.034f), 6, 8, Olive, smooth: false);
        Rod(b, centre + new Vector3(0f, 0.036f, 0f), centre + new Vector3(0f, 0.056f, 0f), 0.012f, DarkSteel);
        Bar(b, centre + new Vector3(0.008f, 0.052f, 0f), centre + new Vector3(0.036f, 0.0f, 0f), 0.008f, 0.012f, Steel);
        Rod(b, centre + new Vector3(-0.02f, 0.058f, 0f), centre + new Vector3(-0.02f, 0.06f, 0f), 0.012f, Brass, segments: 6);
    }

    /// <summary>A point of the bow's limb, from the lower tip (-1) through the grip (0) to the upper tip (1).</summary>
    private static Vector3 LimbPoint(float t) => new(0f, t * BowReach, -BowSweep * t * t);
}
