namespace Cluckdown.Game.Platform.Kit.Weapons;

/// <summary>Fills a new player's weapon manager with the weapons the player carries into a mission.</summary>
public static class WeaponRig
{
    /// <summary>
    /// Adds the weapon objects under <paramref name="weapons"/> and to its <see cref="PlayerWeapons.weaponOrder"/>, in
    /// weapon-number order, each with its <see cref="WeaponBehavior"/>. The player template calls it once, while the player
    /// is built. The weapons are built by their own code, which gives this method its body; until then the player carries
    /// nothing and the HUD shows no ammunition.
    /// </summary>
    public static void BuildInto(PlayerWeapons weapons)
    {
    }
}
