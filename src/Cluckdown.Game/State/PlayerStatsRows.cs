using System.Globalization;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.State;

/// <summary>The rows both demo overlays share: the editable name and the player's stats.</summary>
internal static class PlayerStatsRows
{
    public static void Draw(ImmediateGui gui)
    {
        gui.BeginHorizontal();
        gui.Label("Player Name: ");
        Variables.playerName = gui.TextField(Variables.playerName);
        gui.EndHorizontal();
        gui.Label("Player Level: " + Number(Variables.playerLevel));
        gui.Label("Player Experience: " + Number(Variables.playerExpereience) + " / " + Number(Variables.playerExpereinceTillNextLevel));
        gui.Label(string.Empty);
        gui.Label("Stats");
        gui.Label("-------");
        gui.Label("Move Speed: " + Number(Variables.moveSpeed));
        gui.Label("Attack Speed: " + Number(Variables.attackSpeed));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Shortest general form of up to seven significant digits: 1, 3.3.
    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
