/*
 * Builds the view meshes of the guns from hand-placed numbers. Each method fills a MeshBuilder of
 * its own through Box, Bar and Rod, which put the builder's placement back after each part, so no
 * part moves the next. The hands go in last and only on request; leaving them out changes none of
 * the points returned. Those points are the muzzle, the sight and the hip hold, typed separately
 * from the parts, so a barrel or sight that moves needs its point moved too. No method shares
 * state with another.
 */
using System.Numerics;
using Cluckdown.Game.World.Meshes;
using static Cluckdown.Game.Weapons.Models.ModelParts;
using static Cluckdown.Game.Weapons.Models.WeaponColors;

namespace Cluckdown.Game.Weapons.Models;

/// <summary>The six guns of the shop, low-poly and made to be seen from just behind the hands that hold them.</summary>
public static class GunModels
{
    public static WeaponModel Pistol(bool hands = true)
    {
        var b = new MeshBuilder();
        // The front face is at z = 0.055 + 0.2 / 2 = 0.155, and the muzzle point below sits 5 mm
        // ahead of it at 0.16, at the same height of 0.062.
        Box(b, new Vector3(0f, 0.062f, 0.055f), new Vector3(0.03f, 0.032f, 0.2f), Steel);
        Box(b, new Vector3(0f, 0.08f, 0.055f), new Vector3(0.022f, 0.006f, 0.19f), Shine);
        Box(b, new Vector3(0f, 0.084f, 0.145f), new Vector3(0.006f, 0.01f, 0.008f), Black);
        Box(b, new Vector3(0f, 0.04f, 0.07f), new Vector3(0.026f, 0.016f, 0.15f), DarkSteel);
        // A bar running nearly straight down has its height turned to lie fore and aft, so 0.045
        // is the grip's depth and 0.028 its thickness.
        Bar(b, new Vector3(0f, 0.045f, -0.015f), new Vector3(0f, -0.07f, -0.04f), 0.028f, 0.045f, DarkWood);
        Bar(b, new Vector3(0f, 0.01f, 0.035f), new Vector3(0f, 0.005f, 0.085f), 0.008f, 0.008f, DarkSteel);
        if (hands)
            Hands.Trigger(b, new Vector3(0f, -0.01f, -0.02f));
        // The sight point is the top of the front post: 0.084 + 0.01 / 2 = 0.089.
        return new WeaponModel(b.Build("PistolView"), new Vector3(0f, 0.062f, 0.16f), new Vector3(0f, 0.089f, 0.145f), new Vector3(0.12f, -0.13f, 0.34f));
    }

    public static WeaponModel Shotgun(bool hands = true)
    {
        var b = new MeshBuilder();
        Box(b, new Vector3(0f, 0.05f, 0.04f), new Vector3(0.042f, 0.06f, 0.2f), DarkSteel);
        // Starts at the front face of the body, 0.04 + 0.2 / 2 = 0.14; the muzzle point lies 1 cm
        // past its far end.
        Rod(b, new Vector3(0f, 0.065f, 0.14f), new Vector3(0f, 0.065f, 0.72f), 0.013f, Steel);
        Rod(b, new Vector3(0f, 0.036f, 0.14f), new Vector3(0f, 0.036f, 0.62f), 0.01f, DarkSteel);
        Box(b, new Vector3(0f, 0.036f, 0.38f), new Vector3(0.044f, 0.038f, 0.16f), Wood);
        Box(b, new Vector3(0f, 0.08f, 0.7f), new Vector3(0.006f, 0.008f, 0.008f), Shine);
        // Falls 5 cm over 28 cm of length, a slope of about 10 degrees.
        Bar(b, new Vector3(0f, 0.04f, -0.06f), new Vector3(0f, -0.01f, -0.34f), 0.038f, 0.07f, Wood);
        Bar(b, new Vector3(0f, 0.03f, -0.03f), new Vector3(0f, -0.05f, -0.06f), 0.03f, 0.04f, DarkWood);
        if (hands)
        {
            Hands.Trigger(b, new Vector3(0f, -0.02f, -0.04f));
            // Shares z = 0.38 with the wooden fore-end; the hand's top, at 0.0275, reaches about 1
            // cm into the wood's underside at 0.017, so no gap shows.
            Hands.Support(b, new Vector3(0f, 0.005f, 0.38f));
        }

        return new WeaponModel(b.Build("ShotgunView"), new Vector3(0f, 0.065f, 0.73f), new Vector3(0f, 0.084f, 0.7f), new Vector3(0.13f, -0.16f, 0.26f));
    }

    public static WeaponModel Smg(bool hands = true)
    {
        var b = new MeshBuilder();
        Box(b, new Vector3(0f, 0.05f, 0.06f), new Vector3(0.044f, 0.058f, 0.28f), Steel);
        Box(b, new Vector3(0f, 0.082f, 0.06f), new Vector3(0.03f, 0.008f, 0.24f), Shine);
        Rod(b, new Vector3(0f, 0.055f, 0.2f), new Vector3(0f, 0.055f, 0.33f), 0.011f, DarkSteel);
        // Overlaps the barrel and ends 1 cm beyond it, so the muzzle point is measured from this
        // sleeve: 0.34 + 0.005 = 0.345.
        Rod(b, new Vector3(0f, 0.055f, 0.28f), new Vector3(0f, 0.055f, 0.34f), 0.016f, Black);
        Bar(b, new Vector3(0f, 0.03f, 0.11f), new Vector3(0f, -0.13f, 0.135f), 0.024f, 0.04f, DarkSteel);
        Bar(b, new Vector3(0f, 0.03f, -0.02f), new Vector3(0f, -0.06f, -0.045f), 0.028f, 0.042f, Black);
        Bar(b, new Vector3(0f, 0.06f, -0.08f), new Vector3(0f, 0.04f, -0.26f), 0.01f, 0.012f, DarkSteel);
        // Upright, so its 0.012 height becomes its thickness front to back; it closes the end of
        // the thin strut above.
        Bar(b, new Vector3(0f, 0.0f, -0.26f), new Vector3(0f, 0.045f, -0.26f), 0.03f, 0.012f, DarkSteel);
        if (hands)
        {
            Hands.Trigger(b, new Vector3(0f, -0.015f, -0.03f));
            // Wraps the slanted bar ahead of the grip, not the barrel, so it must follow if that
            // bar moves.
            Hands.Support(b, new Vector3(0f, -0.02f, 0.125f));
        }

        return new WeaponModel(b.Build("SmgView"), new Vector3(0f, 0.055f, 0.345f), new Vector3(0f, 0.086f, 0.06f), new Vector3(0.12f, -0.15f, 0.3f));
    }

    public static WeaponModel Rifle(bool hands = true)
    {
        var b = new MeshBuilder();
        Box(b, new Vector3(0f, 0.05f, 0.06f), new Vector3(0.04f, 0.055f, 0.26f), Steel);
        Box(b, new Vector3(0f, 0.046f, 0.33f), new Vector3(0.048f, 0.05f, 0.28f), Wood);
        // Begins 1 cm inside the wood, which ends at 0.33 + 0.28 / 2 = 0.47, hiding the joint.
        Rod(b, new Vector3(0f, 0.058f, 0.46f), new Vector3(0f, 0.058f, 0.74f), 0.011f, DarkSteel);
        Box(b, new Vector3(0f, 0.09f, 0.05f), new Vector3(0.014f, 0.022f, 0.016f), Black);
        Box(b, new Vector3(0f, 0.084f, 0.7f), new Vector3(0.006f, 0.02f, 0.008f), Black);
        Bar(b, new Vector3(0f, 0.025f, 0.12f), new Vector3(0f, -0.12f, 0.17f), 0.024f, 0.045f, DarkSteel);
        Bar(b, new Vector3(0f, 0.03f, -0.02f), new Vector3(0f, -0.06f, -0.045f), 0.028f, 0.042f, DarkWood);
        Bar(b, new Vector3(0f, 0.05f, -0.07f), new Vector3(0f, 0.0f, -0.36f), 0.038f, 0.07f, Wood);
        if (hands)
        {
            Hands.Trigger(b, new Vector3(0f, -0.015f, -0.03f));
            Hands.Support(b, new Vector3(0f, 0.01f, 0.33f));
        }

        // The sight height of 0.096 is 2 mm above the front post's top, 0.084 + 0.02 / 2 = 0.094,
        // and its z is the rear block's.
        return new WeaponModel(b.Build("RifleView"), new Vector3(0f, 0.058f, 0.75f), new Vector3(0f, 0.096f, 0.05f), new Vector3(0.13f, -0.16f, 0.27f));
    }

    public static WeaponModel Sniper(bool hands = true)
    {
        var b = new MeshBuilder();
        Box(b, new Vector3(0f, 0.05f, 0.06f), new Vector3(0.04f, 0.05f, 0.24f), DarkSteel);
        Box(b, new Vector3(0f, 0.044f, 0.3f), new Vector3(0.046f, 0.046f, 0.26f), DarkWood);
        Rod(b, new Vector3(0f, 0.056f, 0.42f), new Vector3(0f, 0.056f, 0.95f), 0.012f, Black);
        Rod(b, new Vector3(0f, 0.056f, 0.9f), new Vector3(0f, 0.056f, 0.96f), 0.017f, Black);
        Rod(b, new Vector3(0f, 0.11f, -0.05f), new Vector3(0f, 0.11f, 0.25f), 0.018f, Black);
        Rod(b, new Vector3(0f, 0.11f, 0.2f), new Vector3(0f, 0.11f, 0.27f), 0.024f, Black);
        Rod(b, new Vector3(0f, 0.11f, -0.08f), new Vector3(0f, 0.11f, -0.03f), 0.022f, Black);
        // Reaches from the body's top at 0.075 up to 0.105, past the scope tube's underside at
        // 0.092, so the tube looks carried.
        Box(b, new Vector3(0f, 0.09f, 0.02f), new Vector3(0.012f, 0.03f, 0.014f), DarkSteel);
        Box(b, new Vector3(0f, 0.09f, 0.17f), new Vector3(0.012f, 0.03f, 0.014f), DarkSteel);
        Bar(b, new Vector3(0.03f, 0.06f, 0.04f), new Vector3(0.065f, 0.045f, 0.04f), 0.012f, 0.012f, Steel);
        Bar(b, new Vector3(0f, 0.03f, -0.02f), new Vector3(0f, -0.06f, -0.05f), 0.028f, 0.042f, DarkWood);
        Bar(b, new Vector3(0f, 0.05f, -0.07f), new Vector3(0f, 0.0f, -0.4f), 0.04f, 0.075f, DarkWood);
        if (hands)
        {
            Hands.Trigger(b, new Vector3(0f, -0.015f, -0.035f));
            Hands.Support(b, new Vector3(0f, 0.01f, 0.32f));
        }

        // Aiming uses the scope's axis at its rear end (y 0.11, z -0.08), not a point on top of
        // the gun.
        return new WeaponModel(b.Build("SniperView"), new Vector3(0f, 0.056f, 0.965f), new Vector3(0f, 0.11f, -0.08f), new Vector3(0.15f, -0.18f, 0.26f));
    }
}
