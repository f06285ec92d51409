using Cluckdown.Engine.Core;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The running mission as a report shows it: its name and row of the mission table (no group for a name outside it), the
/// clock and the kills, and how it ended ("won", "lost", "died" or "playing"), with its stars and the money it gained.
/// </summary>
public sealed record MissionReport(
    string Name, int? Group, float TimeLimit, float TimeLeft, int KillTarget, int Kills, int Headshots, string Outcome, int Stars, int MoneyGained)
{
    /// <summary>The report of the mission in <paramref name="engine"/>'s scene, or null when no mission is running there.</summary>
    public static MissionReport? Of(GameEngine engine)
    {
        if (engine.FindObjectOfType<LevelManager>() is not { } manager)
            return null;
        var name = manager.MissionName;
        var row = MissionTable.Find(name);
        return new MissionReport(
            name, row?.Index, row?.TimeLimit ?? MissionTable.FallbackTimeLimit, manager.time, manager.KillTarget,
            LevelManager.EnimesToKill, LevelManager.HeadShots, manager.Outcome, manager.StarsEarned, Variables.playerMoneyGained);
    }
}
