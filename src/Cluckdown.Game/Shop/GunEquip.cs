using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>
/// The loadout button of one gun. Exactly one owned gun says "Equipped": the one in the player's hands when a mission starts.
/// Pressing an owned gun makes it that one.
/// </summary>
public abstract class GunEquip : LoadoutEntry
{
    /// <summary>The gun's number in the shop, 1 to 6.</summary>
    public abstract int GunNumber { get; }

    public override string Key => GunKeys.Sold(GunNumber);

    protected override bool Owned => OwnedFlags.Of(Engine).OwnsGun(GunNumber);

    protected override bool Equipped => GunInHand.AtStart(Prefs, Settings.StartWeapon) == GunNumber;

    private PlayerSettings Settings => Engine.Services.Find<PlayerSettings>() ?? new PlayerSettings(Prefs, Log);

    public override void ShowEquipedText()
    {
        if (Owned)
            Settings.StartWeapon = GunNumber;
        base.ShowEquipedText();
    }
}
