using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Shop;

/// <summary>
/// One item's button on the loadout panel: when the entry starts it unlocks the button of an owned item (flag exactly 1)
/// and locks the others; pressing an owned item's button shows its equipped label.
/// </summary>
public abstract class LoadoutEntry : Component
{
#pragma warning disable IDE1006 // Named as the scenes and scripts refer to them.
    public GameObject? LockImage;
    public GameObject? EquipedText;
    public Button? GunButton;
    public int IsGunEquiped;
#pragma warning restore IDE1006

    /// <summary>The ownership flag the entry reads.</summary>
    public abstract string Key { get; }

    protected override void Start()
    {
        IsGunEquiped = Prefs.GetInt(Key, 0);
        if (IsGunEquiped == 1)
        {
            LockImage?.SetActive(false);
            SetUsable(true);
        }
        else
        {
            LockImage?.SetActive(true);
            SetUsable(false);
        }
    }

    public virtual void ShowEquipedText() => EquipedText?.SetActive(true);

    protected void SetUsable(bool usable)
    {
        if (GunButton is not null)
            GunButton.Interactable = usable;
    }
}
