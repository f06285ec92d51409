namespace Cluckdown.Game.Shop;

/// <summary>
/// The loadout button of gun 2. Owned, it shows its equipped label from the start. Not owned, its start leaves the lock
/// and the button as the scene made them (the main menu makes them locked and not usable, as every other locked gun
/// shows), and its press does nothing.
/// </summary>
public sealed class GunEquip2 : LoadoutEntry
{
    public override string Key => GunKeys.Sold(2);

    protected override void Start()
    {
        IsGunEquiped = Prefs.GetInt(Key, 0);
        if (IsGunEquiped != 1)
            return;
        LockImage?.SetActive(false);
        SetUsable(true);
        EquipedText?.SetActive(true);
    }

    public override void ShowEquipedText()
    {
    }
}
