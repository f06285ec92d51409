using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>
/// A shop entry for something bought again and again, one unit a purchase (grenades, health packs). Its button works
/// whenever the money suffices; the stored flag only records that the item was bought at least once.
/// </summary>
public abstract class ConsumableEntry : Component
{
#pragma warning disable IDE1006 // Named as the scenes and scripts refer to them.
    public int WeaponPrice;
    public int IsGearSold;
    public Button? BuyButton;
    public GameObject? EquipText;
    public Text? priceText;
    public Text? TotalBoughtText;
#pragma warning restore IDE1006

    private string _shownText = string.Empty;
    private int _shownCount = int.MinValue;

    /// <summary>The gear number in the shop (2 or 3).</summary>
    public abstract int GearNumber { get; }

    /// <summary>What the count label says before the count.</summary>
    protected abstract string CountLabel { get; }

    /// <summary>The units held, in the player-state record.</summary>
    protected abstract int Count { get; set; }

    /// <summary>The record field <see cref="Count"/> is, for the log.</summary>
    protected abstract string CountName { get; }

    protected override void Start()
    {
        if (priceText is not null)
            priceText.Value = "Price: " + WeaponPrice.ToString(CultureInfo.InvariantCulture);
        SavedVariables.Load();
    }

    protected override void Update()
    {
        if (TotalBoughtText is not null)
            TotalBoughtText.Value = CountText(Count);
        IsGearSold = Prefs.GetInt(GunKeys.GearBought(GearNumber), 0);
        if (BuyButton is not null)
            BuyButton.Interactable = Variables.playerMoney >= WeaponPrice;
    }

#pragma warning disable IDE1006 // The buy button's operation, named as the scenes bind it.
    /// <summary>One unit for the price, when the money suffices: a second click in the frame that spent it buys nothing.</summary>
    public void buyGear()
#pragma warning restore IDE1006
    {
        if (Variables.playerMoney < WeaponPrice)
            return;
        var count = Count;
        RecordSums.Add(ref count, 1, CountName, Log);
        Count = count;
        RecordSums.Add(ref Variables.playerMoney, -WeaponPrice, nameof(Variables.playerMoney), Log);
        Prefs.SetInt(GunKeys.GearBought(GearNumber), 1);
        EquipText?.SetActive(true);
        SavedVariables.SaveVariables();
    }

    // The label is rebuilt every frame from the record; the string only when the count moved.
    private string CountText(int count)
    {
        if (count != _shownCount)
        {
            _shownCount = count;
            _shownText = CountLabel + count.ToString(CultureInfo.InvariantCulture);
        }

        return _shownText;
    }
}
