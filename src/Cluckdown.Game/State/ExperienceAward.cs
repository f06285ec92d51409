using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Game.State;

/// <summary>The demo overlays' "Kill Monster": experience for a kill, and at most one level-up per kill.</summary>
public static class ExperienceAward
{
    /// <summary>Adds 5 to 199 experience; returns true when that gained a level (the caller then saves).</summary>
    public static bool KillMonster(RandomSource random, Log log)
    {
        RecordSums.Add(ref Variables.playerExpereience, random.Range(5, 200), nameof(Variables.playerExpereience), log);
        if (Variables.playerExpereience < Variables.playerExpereinceTillNextLevel)
            return false;
        RecordSums.Add(ref Variables.playerLevel, 1, nameof(Variables.playerLevel), log);
        RecordSums.Add(ref Variables.playerExpereience, -Variables.playerExpereinceTillNextLevel, nameof(Variables.playerExpereience), log);
        Variables.attackSpeed += 0.3f;
        Variables.moveSpeed += 0.1f;
        RecordSums.Multiply(ref Variables.playerExpereinceTillNextLevel, 2, nameof(Variables.playerExpereinceTillNextLevel), log);
        return true;
    }
}
