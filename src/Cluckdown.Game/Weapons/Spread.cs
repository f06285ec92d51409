using System.Numerics;
using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Game.Weapons;

/// <summary>How far off the line of sight a shot may go, and which way a given shot goes.</summary>
public static class Spread
{
    /// <summary>
    /// Half-angle in degrees of the cone the next shot goes into: the weapon's own spread, plus more while moving and more
    /// again off the ground, plus the bloom of the shots just fired; aiming narrows the lot.
    /// </summary>
    public static float Angle(WeaponProfile weapon, bool moving, bool airborne, bool aiming, float bloom)
    {
        var angle = weapon.Spread + MathF.Max(bloom, 0f);
        if (moving)
            angle += weapon.MovingSpread;
        if (airborne)
            angle += weapon.AirSpread;
        return aiming ? angle * weapon.AimSpread : angle;
    }

    /// <summary>The direction of one pellet: somewhere in the cone of <paramref name="angle"/> degrees round <paramref name="aim"/>.</summary>
    public static Vector3 Pellet(Vector3 aim, float angle, RandomSource random) => Cone.Direction(aim, angle, random);
}
