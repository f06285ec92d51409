/*
 * Checks how a gun is sold: who owns what at first start, when the buy button works, what a
 * purchase writes and what the debug-like money, health and reset methods do. Each test makes
 * entries through ShopFixture, sets Variables.playerMoney and steps the engine so that the entries
 * start and refresh. Results are read in three places that change at different moments: Variables,
 * the preference store and the entry's look. Flags meant to exist beforehand are stored before the
 * entry is made, since it reads them when it starts.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.Shop;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Shop;

[Collection(GameTestCollection.Name)]
public sealed class BuyGunTests
{
    /// <summary>
    /// The price given to most entries here, and to those made by Add; the label test spells it out
    /// as 1500.
    /// </summary>
    private const int Price = 1500;

    private readonly GameTestEngine _game = new();

    /// <summary>
    /// Entry type, the key of its sold flag, and whether it is owned at first start without being
    /// bought.
    /// </summary>
    public static TheoryData<Type, string, bool> Guns => new()
    {
        { typeof(BuyGun1), "IsGunSold1", true },
        { typeof(BuyGun2), "IsGunSold2", false },
        { typeof(BuyGun3), "IsGunSold3", false },
        { typeof(BuyGun4), "IsGunSold4", false },
        { typeof(BuyGun5), "IsGunSold5", true },
        { typeof(BuyGun6), "IsGunSold6", false },
    };

    [Theory]
    [MemberData(nameof(Guns))]
    public void FirstStart_OwnsOnlyGunsOneAndFive_AtNoCost(Type gun, string key, bool ownedFromStart)
    {
        // Well above the price, so only ownership can switch the button off, and a charge for a
        // free gun would show.
        Variables.playerMoney = 10000;
        var entry = Add(gun);

        _game.Engine.Step(1);

        Assert.Equal(ownedFromStart ? 1 : 0, _game.Store.GetInt(key));
        Assert.Equal(ownedFromStart, ShopFixture.LooksOwned(entry));
        Assert.Equal(ownedFromStart ? 1 : 0, ((BuyGun)entry).IsGunSold);
        Assert.Equal(!ownedFromStart, entry.BuyButton!.Interactable);
        Assert.Equal(10000, Variables.playerMoney);
        Assert.Equal("Price: 1500", entry.priceText!.Value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void TheBuyButton_WorksFromExactlyThePrice(int moneyOverPrice, bool interactable)
    {
        // Gun 3 is not owned from the start, so money alone decides: 1499 keeps the button off,
        // 1500 and 1501 switch it on.
        var entry = ShopFixture.OwnedEntry<BuyGun3>(_game.Engine, Price);
        Variables.playerMoney = Price + moneyOverPrice;

        _game.Engine.Step(1);

        Assert.Equal(interactable, entry.BuyButton!.Interactable);
    }

    [Fact]
    public void BuyingAtExactlyThePrice_StoresTheGunAndTheMoney_ThenShowsItOwnedATenthOfASecondLater()
    {
        var entry = ShopFixture.OwnedEntry<BuyGun2>(_game.Engine, Price);
        Variables.playerMoney = Price;
        _game.Engine.Step(1);

        Assert.True(entry.BuyButton!.Click());

        // Read straight after the click with no step between, so money and flag must be written by
        // the click itself and not by a later frame.
        Assert.Equal(0, Variables.playerMoney);
        Assert.Equal(1, _game.Store.GetInt("IsGunSold2"));
        Assert.Equal(0, _game.Store.GetInt("playerMoney"));
        Assert.Equal(1, _game.Store.GetInt("savedVariable"));
        Assert.False(ShopFixture.LooksOwned(entry));
        // 0.05 seconds after the click the button is off but the look is unchanged; another 0.06
        // makes 0.11, which passes the tenth of a second.
        _game.Engine.Step(1, 0.05f);
        Assert.False(entry.BuyButton.Interactable);
        Assert.False(ShopFixture.LooksOwned(entry));
        _game.Engine.Step(1, 0.06f);
        Assert.True(ShopFixture.LooksOwned(entry));
    }

    [Fact]
    public void AnOwnedGun_CannotBeBoughtWhateverTheMoney()
    {
        _game.Store.SetInt("IsGunSold4", 1);
        var entry = ShopFixture.OwnedEntry<BuyGun4>(_game.Engine, Price);
        Variables.playerMoney = 1_000_000;

        _game.Engine.Step(2);

        Assert.False(entry.BuyButton!.Interactable);
        Assert.False(entry.BuyButton.GameObject.ActiveSelf);
        // Click reports whether the press was taken, so a hidden button must answer false and
        // leave the money alone.
        Assert.False(entry.BuyButton.Click());
        Assert.Equal(1_000_000, Variables.playerMoney);
    }

    [Fact]
    public void TwoClicksInOneFrame_BuyTheGunOnce()
    {
        var entry = ShopFixture.OwnedEntry<BuyGun3>(_game.Engine, Price);
        Variables.playerMoney = Price * 3;
        _game.Engine.Step(1);

        // The money would cover three guns, so what stops the second click is the ownership
        // written by the first: 4500 falls to 3000 and no further.
        entry.BuyButton!.Click();
        entry.BuyButton.Click();

        Assert.Equal(Price * 2, Variables.playerMoney);
        Assert.Equal(Price * 2, _game.Store.GetInt("playerMoney"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(7)]
    public void AStoredFlagNeitherZeroNorOne_CountsAsNotOwned_WithOneWarning_AndBuyingSetsItRight(int stored)
    {
        _game.Store.SetInt("IsGunSold4", stored);
        var entry = ShopFixture.OwnedEntry<BuyGun4>(_game.Engine, Price);
        Variables.playerMoney = Price;

        // Five frames with the odd flag in the store, yet the log may hold only one warning about
        // it.
        _game.Engine.Step(5);

        Assert.False(ShopFixture.LooksOwned(entry));
        Assert.True(entry.BuyButton!.Interactable);
        Assert.Equal(0, ((BuyGun)entry).IsGunSold);
        Assert.Single(_game.Lines(LogLevel.Warning), line => line.Contains("IsGunSold4", StringComparison.Ordinal));
        Assert.True(entry.BuyButton.Click());
        // The purchase replaces the odd flag with 1 and takes the full price, leaving 0.
        Assert.Equal((1, 0), (_game.Store.GetInt("IsGunSold4"), Variables.playerMoney));
    }

    [Fact]
    public void ReduceMoney_GoesBelowZero_AndEveryBuyButtonStaysOffUntilTheMoneyIsBack()
    {
        var pistol = ShopFixture.OwnedEntry<BuyGun1>(_game.Engine, 500);
        // At a price of 1 this button is off only when the money is below 1, which makes it a good
        // sign of the debt.
        var shotgun = ShopFixture.OwnedEntry<BuyGun2>(_game.Engine, 1);
        Variables.playerMoney = 3000;
        _game.Engine.Step(1);

        // Takes 5000 whatever the balance, so 3000 becomes -2000; AddMoney later gives 10000,
        // which makes 8000.
        pistol.ReduceMoney();
        _game.Engine.Step(1);

        Assert.Equal(-2000, Variables.playerMoney);
        Assert.Equal(-2000, _game.Store.GetInt("playerMoney"));
        Assert.False(shotgun.BuyButton!.Interactable);
        pistol.AddMoney();
        _game.Engine.Step(1);
        Assert.Equal(8000, Variables.playerMoney);
        Assert.True(shotgun.BuyButton.Interactable);
    }

    [Fact]
    public void ReduceHealth_ZeroesPacksLookAndMoney_AndSaves()
    {
        var pistol = ShopFixture.OwnedEntry<BuyGun1>(_game.Engine, 500);
        (Variables.totalHealthPacks, Variables.SensitivityValue, Variables.SmoothnessValue, Variables.playerMoney) = (4, 3f, 0.3f, 900);

        pistol.ReduceHealth();

        Assert.Equal((0, 0f, 0f, 0), (Variables.totalHealthPacks, Variables.SensitivityValue, Variables.SmoothnessValue, Variables.playerMoney));
        // The default of -1 tells a stored zero from a missing key, so this proves that the zero
        // was saved.
        Assert.Equal(0, _game.Store.GetInt("totalHealthPacks", -1));
        Assert.Equal(0f, _game.Store.GetFloat("SensitivityValue", -1f));
    }

    [Fact]
    public void ResetButton_ErasesEveryFlag_KeepsTheRecord_AndGunsOneAndFiveComeBackWhenTheirEntriesStartAgain()
    {
        var pistol = ShopFixture.OwnedEntry<BuyGun1>(_game.Engine, 500);
        ShopFixture.OwnedEntry<BuyGun5>(_game.Engine, 800);
        // Set by hand, with no entry for gun 3, so that the reset is seen to erase flags of guns
        // that have no entry here.
        _game.Store.SetInt("IsGunSold3", 1);
        Variables.playerMoney = 4321;
        _game.Engine.Step(1);
        pistol.Gun1Equiped();
        Assert.Equal(1, _game.Store.GetInt("IsGun1Equiped"));

        pistol.ResetButton();

        // The stored money goes too, while the running value in Variables keeps its 4321.
        Assert.All(["IsGunSold1", "IsGunSold3", "IsGunSold5", "IsGun1Equiped", "playerMoney"], key => Assert.False(_game.Store.HasKey(key)));
        Assert.Equal(4321, Variables.playerMoney);
        // The entry that already looked owned keeps its look; only a new start reads the flags again.
        Assert.True(ShopFixture.LooksOwned(pistol));
        // New entries find no flags, as on a first start, so guns 1 and 5 are written as owned
        // again while gun 3 stays at 0.
        ShopFixture.OwnedEntry<BuyGun1>(_game.Engine, 500);
        ShopFixture.OwnedEntry<BuyGun5>(_game.Engine, 800);
        _game.Engine.Step(1);
        Assert.Equal((1, 1, 0), (_game.Store.GetInt("IsGunSold1"), _game.Store.GetInt("IsGunSold5"), _game.Store.GetInt("IsGunSold3")));
    }

    /// <summary>
    /// Makes an entry for a type known only at run time by closing the generic OwnedEntry over it.
    /// Reflection passes the arguments by position and fills in no defaults, so a changed parameter
    /// list in ShopFixture fails here at run time, not when compiling.
    /// </summary>
    private OwnedItemEntry Add(Type gun)
    {
        var method = typeof(ShopFixture).GetMethod(nameof(ShopFixture.OwnedEntry))!.MakeGenericMethod(gun);
        return (OwnedItemEntry)method.Invoke(null, [_game.Engine, Price])!;
    }
}
