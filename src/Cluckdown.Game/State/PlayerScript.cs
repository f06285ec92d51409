using Cluckdown.Engine.Core;

namespace Cluckdown.Game.State;

/// <summary>Debug overlay over the single-slot save: shows and edits the demo fields of the record.</summary>
public sealed class PlayerScript : Component
{
    protected override void Start() => SavedVariables.Load();

    protected override void OnGUI()
    {
        PlayerStatsRows.Draw(Gui);
        if (Gui.Button("Kill Monster") && ExperienceAward.KillMonster(Random, Log))
            SavedVariables.SaveVariables();
        if (Gui.Button("Load"))
            SavedVariables.Load();
        if (Gui.Button("Save"))
            SavedVariables.SaveVariables();
    }
}
