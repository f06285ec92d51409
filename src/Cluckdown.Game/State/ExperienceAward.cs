using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Game.State;

/// <summary>The demo overlays' "Kill Monster": experience for a kill, and at most one level-up per kill.</summary>
public static class ExperienceAward
{
    /// <summary>Adds 5 to 199 experience; returns true when that gained a level (the caller then saves).</summary>
    public static bool KillMonster(RandomSource random)
    {
        Variables.playerExpereience += random.Range(5, 200);
        if (Variables.playerExpereience < Variables.playerExpereinceTillNextLevel)
            return false;
        Variables.playerLevel += 1;
        Variables.playerExpereience -= Variables.playerExpereinceTillNextLevel;
        Variables.attackSpeed += 0.3f;
        Variables.moveSpeed += 0.1f;
        Variables.playerExpereinceTillNextLevel *= 2;
        return true;
    }
}
