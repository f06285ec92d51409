using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>
/// The shop entry of gun 1, the pistol, owned from the entry's first start. It also carries the developer panel's
/// operations, which change the stored player state directly.
/// </summary>
public sealed class BuyGun1 : BuyGun
{
    public const int AddedMoney = 10000;
    public const int TakenMoney = 5000;

    public override int GunNumber => 1;

    protected override bool OwnedFromFirstStart => true;

    public void Gun1Equiped() => Prefs.SetInt(PreferenceKeys.IsGun1Equiped, 1);

    /// <summary>Erases the whole store; the record in memory stays and is written back by the next save.</summary>
    public void ResetButton() => Prefs.DeleteAll();

    public void AddMoney()
    {
        RecordSums.Add(ref Variables.playerMoney, AddedMoney, nameof(Variables.playerMoney), Log);
        SavedVariables.SaveVariables();
    }

    /// <summary>Takes money even below zero; every buy button then stays off until the money is back.</summary>
    public void ReduceMoney()
    {
        RecordSums.Add(ref Variables.playerMoney, -TakenMoney, nameof(Variables.playerMoney), Log);
        SavedVariables.SaveVariables();
    }

    public void ReduceHealth()
    {
        Variables.totalHealthPacks = 0;
        Variables.SensitivityValue = 0f;
        Variables.SmoothnessValue = 0f;
        Variables.playerMoney = 0;
        SavedVariables.SaveVariables();
    }
}
