/*
 * Checks the shop's gear entries through their buttons, labels and stored flags. The vest is owned
 * once and then loses its buy button, while grenades and health packs stay on sale and are counted
 * in Variables. ShopFixture makes each entry with a price, a step of the engine lets it start or
 * refresh, and the tests then compare the entry with Variables and the store.
 */
using Cluckdown.Game.Shop;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Shop;

[Collection(GameTestCollection.Name)]
public sealed class BuyGearTests
{
    private readonly GameTestEngine _game = new();

    [Fact]
    public void TheVest_IsOwnedFromItsFirstStart_WithItsBuyButtonHidden()
    {
        // More than the price of 2000, so the unchanged sum at the end shows that the vest was
        // given and not bought.
        Variables.playerMoney = 5000;
        var vest = ShopFixture.OwnedEntry<BuyGear1>(_game.Engine, 2000);

        _game.Engine.Step(1);

        Assert.Equal(1, _game.Store.GetInt("IsGearSold1"));
        Assert.Equal(1, vest.IsGearSold);
        Assert.True(ShopFixture.LooksOwned(vest));
        Assert.False(vest.BuyButton!.Interactable);
        Assert.Equal(5000, Variables.playerMoney);
    }

    [Theory]
    [InlineData(false, 250, "IsGearSold2", "Grenade = ")]
    [InlineData(true, 200, "IsGearSold3", "Health Packs = ")]
    public void AConsumable_IsBoughtAgainAndAgain_OneUnitAndOnePriceEachTime(bool packs, int price, string key, string label)
    {
        ConsumableEntry entry = packs ? ShopFixture.Consumable<BuyGear3>(_game.Engine, price) : ShopFixture.Consumable<BuyGear2>(_game.Engine, price);
        (Variables.totalGernades, Variables.totalHealthPacks) = (3, 3);
        // Money for exactly three: 750 for grenades at 250, or 600 for packs at 200, so the third
        // purchase leaves 0 and the button goes off.
        Variables.playerMoney = price * 3;
        _game.Engine.Step(1);

        for (var i = 0; i < 3; i++)
        {
            Assert.True(entry.BuyButton!.Interactable, $"purchase {i + 1}");
            Assert.True(entry.BuyButton.Click());
            // The button and the labels follow the new money and count on the next frame, so each
            // purchase needs a step before the next check.
            _game.Engine.Step(1);
        }

        Assert.Equal(6, packs ? Variables.totalHealthPacks : Variables.totalGernades);
        Assert.Equal(3, packs ? Variables.totalGernades : Variables.totalHealthPacks);
        Assert.Equal(0, Variables.playerMoney);
        Assert.False(entry.BuyButton!.Interactable);
        Assert.True(entry.BuyButton.GameObject.ActiveSelf);
        Assert.True(entry.EquipText!.ActiveSelf);
        // The flag stays 1 after three purchases; the number held is kept under its own key.
        Assert.Equal(1, _game.Store.GetInt(key));
        Assert.Equal(6, _game.Store.GetInt(packs ? "totalHealthPacks" : "totalGernades"));
        Assert.Equal(label + "6", entry.TotalBoughtText!.Value);
        Assert.Equal("Price: " + price, entry.priceText!.Value);
    }

    [Fact]
    public void TwoClicksInOneFrame_WithMoneyForOne_BuyOne()
    {
        var grenades = ShopFixture.Consumable<BuyGear2>(_game.Engine, 250);
        (Variables.totalGernades, Variables.playerMoney) = (3, 400);
        _game.Engine.Step(1);

        // No frame runs between the clicks. The first takes 400 down to 150, and the second must
        // then be refused because 150 is below 250.
        grenades.BuyButton!.Click();
        grenades.BuyButton.Click();

        Assert.Equal((4, 150), (Variables.totalGernades, Variables.playerMoney));
    }

    [Fact]
    public void TheCountLabel_FollowsAChangeMadeElsewhere_OnTheNextFrame()
    {
        var grenades = ShopFixture.Consumable<BuyGear2>(_game.Engine, 250);
        _game.Engine.Step(1);

        Variables.totalGernades = 11;
        _game.Engine.Step(1);

        Assert.Equal("Grenade = 11", grenades.TotalBoughtText!.Value);
    }

    [Fact]
    public void AConsumableBoughtBefore_StaysOnSale()
    {
        // For a consumable a flag of 1 records a purchase but does not end the sale, unlike the
        // vest's.
        _game.Store.SetInt("IsGearSold2", 1);
        var grenades = ShopFixture.Consumable<BuyGear2>(_game.Engine, 250);
        Variables.playerMoney = 250;

        _game.Engine.Step(1);

        Assert.Equal(1, grenades.IsGearSold);
        Assert.True(grenades.BuyButton!.Interactable);
    }
}
