/*
 * Drives the game's own earning, spending and levelling calls with a count placed near the end of
 * the int range, and checks that it stops at the bound with one warning. The table pairs a wording
 * with a field and its values; the theory finds that field by reflection, sets it, and lets Add
 * turn the wording into a real call. The last test calls RecordSums directly with results that
 * fit. The counts are static, so the tests rely on GameTestEngine putting the record back when it
 * is constructed.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Scenes;
using Cluckdown.Game.Shop;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Shop;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.State;

/// <summary>
/// Every sum into the record's counts stops at the bounds of an int rather than wrapping round (a wallet at the top that
/// wrapped was saved two thousand million in the red), with one warning the first time a count meets its bound.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class RecordSumsTests
{
    private readonly GameTestEngine _game = new();

    /// <summary>
    /// The first string must match a case in Add word for word, because any other wording falls to
    /// the default there and runs the demo's kill. The starting value must lie close enough to the
    /// bound for that one action to cross it.
    /// </summary>
    public static TheoryData<string, string, int, int> Sums => new()
    {
        // what adds, the field, its value before, its value after
        { "a kill's reward", nameof(Variables.playerMoney), int.MaxValue - 20, int.MaxValue },
        { "a kill's reward to the mission", nameof(Variables.playerMoneyGained), int.MaxValue - 20, int.MaxValue },
        { "the ads scene's kill reward", nameof(Variables.playerMoney), int.MaxValue - 20, int.MaxValue },
        { "a watched rewarded video", nameof(Variables.playerMoney), int.MaxValue - 100, int.MaxValue },
        { "the double-money video", nameof(Variables.playerMoneyGained), 1_500_000_000, int.MaxValue },
        { "the shop's add money", nameof(Variables.playerMoney), int.MaxValue - 1, int.MaxValue },
        { "the shop's take money", nameof(Variables.playerMoney), int.MinValue + 1, int.MinValue },
        { "a grenade bought", nameof(Variables.totalGernades), int.MaxValue, int.MaxValue },
        { "a grenade thrown", nameof(Variables.totalGernades), int.MinValue, int.MinValue },
        { "a health pack used", nameof(Variables.totalHealthPacks), int.MinValue, int.MinValue },
        { "the demo's kill", nameof(Variables.playerExpereinceTillNextLevel), 1_500_000_000, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void ASumPastTheBound_StaysAtIt_WithOneWarningTheFirstTime(string what, string field, int before, int after)
    {
        var record = RecordFieldList.Of(typeof(Variables)).Single(f => f.Name == field);

        // The second pass checks that the sum is held again without a second warning. The value is
        // set anew inside the loop because the first pass leaves it at the bound.
        for (var time = 0; time < 2; time++)
        {
            record.SetValue(before);
            // The demo's kill has to reach the next level before this threshold grows, so the
            // experience is put level with it first.
            if (field == nameof(Variables.playerExpereinceTillNextLevel))
                Variables.playerExpereience = before;
            Add(what);
            Assert.Equal(after, record.GetValue());
        }

        // The log covers both passes and every count, so a single line also shows that nothing
        // else the action changed met a bound, such as the mission money when the wallet is under
        // test.
        var warning = Assert.Single(_game.Lines(LogLevel.Warning));
        Assert.Equal($"{field} would go past {after}; it stays there.", warning);
    }

    [Fact]
    public void SumsWithinTheBounds_AreExact_AndSayNothing()
    {
        // The wallet starts at 0, goes to exactly int.MaxValue and comes back to 0, so touching
        // the bound without passing it must not warn.
        RecordSums.Add(ref Variables.playerMoney, int.MaxValue, nameof(Variables.playerMoney), _game.Engine.Log);
        RecordSums.Add(ref Variables.playerMoney, -int.MaxValue, nameof(Variables.playerMoney), _game.Engine.Log);
        // The threshold starts at 100, and 100 times 16,777,216 is 1,677,721,600, still below
        // 2,147,483,647.
        RecordSums.Multiply(ref Variables.playerExpereinceTillNextLevel, 1 << 24, nameof(Variables.playerExpereinceTillNextLevel), _game.Engine.Log);

        Assert.Equal(0, Variables.playerMoney);
        Assert.Equal(100 << 24, Variables.playerExpereinceTillNextLevel);
        Assert.Empty(_game.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// Objects are created afresh on each call, so the once-only warning cannot depend on anything
    /// a component remembers.
    /// </summary>
    private void Add(string what)
    {
        var engine = _game.Engine;
        switch (what)
        {
            // One kill pays both the wallet and the mission's money, so two rows share this call
            // and differ only in the field they watch.
            case "a kill's reward" or "a kill's reward to the mission":
                engine.CreateObject("Hen").AddComponent<CharacterDamage>().KillMonster();
                break;
            case "the ads scene's kill reward":
                engine.CreateObject("Panel").AddComponent<AdsScenePanel>().KillRewardPressed();
                break;
            case "a watched rewarded video":
                engine.CreateObject("Video").AddComponent<RewardedVideoAds>().HandleShowResult(ShowResult.Finished);
                break;
            case "the double-money video":
                engine.CreateObject("Video").AddComponent<RewardedVideoAds2X>().HandleShowResult(ShowResult.Finished);
                break;
            case "the shop's add money":
                engine.CreateObject("Gun 1").AddComponent<BuyGun1>().AddMoney();
                break;
            case "the shop's take money":
                engine.CreateObject("Gun 1").AddComponent<BuyGun1>().ReduceMoney();
                break;
            case "a grenade bought":
                // A purchase needs the money for it, so the count is what can meet its bound.
                Variables.playerMoney = 100;
                ShopFixture.Consumable<BuyGear2>(engine, 100).buyGear();
                break;
            case "a grenade thrown":
                var grenade = engine.CreateObject("Grenade").AddComponent<WeaponBehavior>();
                grenade.doReload = false;
                WeaponFiring.TakeRound(grenade);
                break;
            case "a health pack used":
                engine.CreateObject("Heal").AddComponent<HealthButton_Script>().addhealth();
                break;
            default:
                ExperienceAward.KillMonster(engine.Random, engine.Log);
                break;
        }
    }
}
