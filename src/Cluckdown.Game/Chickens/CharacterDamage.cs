using Cluckdown.Game.Mission;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The kit's enemy health, extended by the game so that fighting feeds the mission and the wallet: every death pays a reward
/// of 30 to 70 (<see cref="KillMonster"/>) and counts towards the mission's kill target. The chickens a mission releases carry
/// it, since only deaths counted here can win a mission.
/// </summary>
public sealed class CharacterDamage : EnemyHealth
{
    public const int LeastReward = 30;
    public const int MostReward = 70;

    /// <summary>
    /// Pays the kill: a reward of 30 to 70 for the kill popup to show, the popup shown, and the reward added to the player's
    /// money and the mission's, saved at once.
    /// </summary>
    public void KillMonster()
    {
        var reward = RewardBetween(MostReward, LeastReward);
        LevelManager.moneyGainedText = reward;
        LevelManager.EnemyKilled_PopUp1?.SetActive(true);
        RecordSums.Add(ref Variables.playerMoney, reward, nameof(Variables.playerMoney), Log);
        RecordSums.Add(ref Variables.playerMoneyGained, reward, nameof(Variables.playerMoneyGained), Log);
        SavedVariables.SaveVariables();
    }

    protected override void CountKill()
    {
        KillMonster();
        LevelManager.EnimesToKill++;
    }

    /// <summary>
    /// A whole number from <paramref name="first"/> to <paramref name="second"/>, both included, whichever is the larger: the reward's
    /// bounds come high first, and the engine's integer draw (upper bound excluded) would give the first bound every time.
    /// </summary>
    private int RewardBetween(int first, int second) => Random.Range(Math.Min(first, second), Math.Max(first, second) + 1);
}
