using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Shop;

/// <summary>
/// One item's button on the loadout panel, showing what the player owns now: whenever the panel opens, and on every frame it
/// is open, the button of an owned item is unlocked and usable and the others are locked, and the equipped label shows on
/// what goes with the player into a mission.
/// </summary>
public abstract class LoadoutEntry : Component
{
#pragma warning disable IDE1006 // Named as the scenes and scripts refer to them.
    public GameObject? LockImage;
    public GameObject? EquipedText;
    public Button? GunButton;

    /// <summary>1 while the item is owned, else 0, as of the last refresh.</summary>
    public int IsGunEquiped;
#pragma warning restore IDE1006

    /// <summary>The ownership flag the entry reads.</summary>
    public abstract string Key { get; }

    /// <summary>Whether the player owns the item now.</summary>
    protected virtual bool Owned => OwnedFlags.Of(Engine).IsOwned(Key);

    /// <summary>Whether the owned item goes into a mission, so its label says "Equipped".</summary>
    protected virtual bool Equipped => true;

    /// <summary>The press of the item's button.</summary>
    public virtual void ShowEquipedText() => Refresh();

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    protected void Refresh()
    {
        var owned = Owned;
        IsGunEquiped = owned ? 1 : 0;
        LockImage?.SetActive(!owned);
        if (GunButton is not null)
            GunButton.Interactable = owned;
        EquipedText?.SetActive(owned && Equipped);
    }
}
