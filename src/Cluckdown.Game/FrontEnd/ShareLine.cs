/*
 * Composes the share text in one pass over the configured missions, only reading from the level
 * progress, then picks one of two sentences by whether a completed mission was found.
 */
using System.Globalization;
using Cluckdown.Game.Levels;

namespace Cluckdown.Game.FrontEnd;

/// <summary>The line the main menu's share button copies: the game's name, the furthest mission won and the stars earned.</summary>
public static class ShareLine
{
    public static string For(ILevelProgress levels)
    {
        var missions = levels.Configuration.Missions;
        var furthest = 0;
        var stars = 0;
        foreach (var mission in missions)
        {
            // The highest number won, not a count: with only missions 1 and 5 completed this gives
            // 5, in whatever order the list runs.
            if (levels.IsLevelCompleted(mission.Name))
                furthest = Math.Max(furthest, mission.Mission);
            foreach (var star in LevelStars.Properties)
            {
                if (levels.GetLevelProperty(mission.Name, star))
                    stars++;
            }
        }

        var count = missions.Count.ToString(CultureInfo.InvariantCulture);
        return furthest == 0
            ? $"I'm playing Cluckdown: {count} missions to clear the farm of chickens before the clock runs out."
            : string.Create(CultureInfo.InvariantCulture, $"I've cleared mission {furthest} of {count} in Cluckdown, with {stars} of {missions.Count * LevelStars.Properties.Count} stars. Can you beat that?");
    }
}
