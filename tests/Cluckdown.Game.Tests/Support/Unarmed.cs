using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Support;

/// <summary>
/// The weapon rig arms every player the template makes. Tests of the kit's other parts (the manager's switching, the HUD's
/// readouts, the grenade counter) bring weapons of their own, so they start the player with empty hands.
/// </summary>
internal static class Unarmed
{
    public static void Disarm(PlayerWeapons weapons)
    {
        foreach (var weapon in weapons.weaponOrder)
            weapons.Engine.Destroy(weapon);
        weapons.weaponOrder.Clear();
    }
}
