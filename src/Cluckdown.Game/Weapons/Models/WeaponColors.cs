/*
 * Holds the one palette that the guns, hands and held items import by static using, so changing a
 * value here recolours every part that names it.
 */
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Game.Weapons.Models;

/// <summary>The weapons' materials, the same steel and walnut as the shop's pictures of them.</summary>
internal static class WeaponColors
{
    public static readonly Color Steel = Color.FromBytes(92, 102, 116);
    public static readonly Color DarkSteel = Color.FromBytes(52, 58, 68);
    /// <summary>
    /// Kept above zero, the darkest of four greys that step up through DarkSteel and Steel to
    /// Shine.
    /// </summary>
    public static readonly Color Black = Color.FromBytes(34, 37, 42);
    public static readonly Color Shine = Color.FromBytes(176, 188, 204);
    public static readonly Color Wood = Color.FromBytes(150, 92, 46);
    public static readonly Color DarkWood = Color.FromBytes(104, 60, 28);
    public static readonly Color Skin = Color.FromBytes(222, 170, 130);
    public static readonly Color Sleeve = Color.FromBytes(150, 44, 36);
    /// <summary>
    /// Roughly three quarters of Sleeve's brightness, so the band at the wrist stands out from the
    /// arm.
    /// </summary>
    public static readonly Color Cuff = Color.FromBytes(112, 30, 26);
    public static readonly Color Olive = Color.FromBytes(86, 104, 52);
    public static readonly Color Brass = Color.FromBytes(196, 160, 72);
    public static readonly Color Bowstring = Color.FromBytes(232, 226, 206);
    public static readonly Color Feather = Color.FromBytes(236, 72, 52);
}
