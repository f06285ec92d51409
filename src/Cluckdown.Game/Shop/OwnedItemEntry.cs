using System.Collections;
using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Engine.UI;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>
/// A shop entry for something bought once and owned from then on: the six guns and the vest. It shows the price,
/// lets the buy button work only while the money suffices and the item is not owned, and after a purchase (or at start,
/// for an item already owned) hides the button, the price and the lock and shows the owned label.
/// </summary>
public abstract class OwnedItemEntry : Component
{
    public const float OwnedLookDelay = 0.1f;

#pragma warning disable IDE1006 // Named as the scenes and scripts refer to them.
    public int WeaponPrice;
    public Button? BuyButton;
    public GameObject? EquipText;
    public Text? priceText;
    public GameObject? priceTextObject;
    public GameObject? LockPanal;
#pragma warning restore IDE1006

    /// <summary>The stored ownership flag's key.</summary>
    public abstract string Key { get; }

    /// <summary>Items the player has from the start: their entry writes the flag when it starts.</summary>
    protected virtual bool OwnedFromFirstStart => false;

    /// <summary>The copy of the stored flag (<c>IsGunSold</c> or <c>IsGearSold</c>).</summary>
    protected abstract int Flag { get; set; }

    protected override void Start()
    {
        if (priceText is not null)
            priceText.Value = "Price: " + WeaponPrice.ToString(CultureInfo.InvariantCulture);
        SavedVariables.Load();
        if (OwnedFromFirstStart)
            Prefs.SetInt(Key, 1);
        Flag = OwnedFlags.Of(Engine).Read(Key);
        if (Flag == 1)
            ShowOwned();
    }

    protected override void Update()
    {
        Flag = OwnedFlags.Of(Engine).Read(Key);
        if (BuyButton is not null)
            BuyButton.Interactable = CanBuy;
    }

    // The button's state is set once a frame, and two clicks can land in one frame: the purchase tests for itself.
    private bool CanBuy => Variables.playerMoney >= WeaponPrice && !OwnedFlags.Of(Engine).IsOwned(Key);

    /// <summary>
    /// The purchase, when the money suffices and the item is not owned yet. The flag and the whole player state are stored
    /// before the owned look shows, so quitting during the wait loses nothing.
    /// </summary>
    protected void Buy()
    {
        if (!CanBuy)
            return;
        RecordSums.Add(ref Variables.playerMoney, -WeaponPrice, nameof(Variables.playerMoney), Log);
        Prefs.SetInt(Key, 1);
        StartCoroutine(WaitTToClick());
        SavedVariables.SaveVariables();
    }

    public IEnumerator WaitTToClick()
    {
        yield return new WaitForSeconds(OwnedLookDelay);
        ShowOwned();
    }

    private void ShowOwned()
    {
        BuyButton?.GameObject.SetActive(false);
        EquipText?.SetActive(true);
        priceTextObject?.SetActive(false);
        LockPanal?.SetActive(false);
    }
}
