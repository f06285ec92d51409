using System.Globalization;
using Cluckdown.Engine.Core;

namespace Cluckdown.Game.State;

/// <summary>Debug overlay over the slot saves: like <see cref="PlayerScript"/>, with the slot number typed in.</summary>
public sealed class MultiIndexSaving : Component
{
#pragma warning disable IDE1006 // Named as the scenes and scripts refer to it.
    public string indexSaveSlot = "0";
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (TryReadSlot(out var slot))
            SavedVariables.Load(slot);
    }

    protected override void OnGUI()
    {
        Gui.BeginHorizontal();
        Gui.Label("Load From Index: ");
        indexSaveSlot = Gui.TextField(indexSaveSlot);
        Gui.EndHorizontal();
        PlayerStatsRows.Draw(Gui);

        // A slot text that is not a number ends the pass at the button that needed it: nothing is saved or loaded.
        if (Gui.Button("Kill Monster") && ExperienceAward.KillMonster(Random, Log))
        {
            if (!TryReadSlot(out var slot))
                return;
            SavedVariables.SaveVariables(slot);
        }

        if (Gui.Button("Save"))
        {
            if (!TryReadSlot(out var slot))
                return;
            SavedVariables.SaveVariables(slot);
        }

        if (Gui.Button("Load"))
        {
            if (!TryReadSlot(out var slot))
                return;
            SavedVariables.Load(slot);
        }
    }

    private bool TryReadSlot(out int slot)
    {
        if (int.TryParse(indexSaveSlot, NumberStyles.Integer, CultureInfo.InvariantCulture, out slot))
            return true;
        Log.Error($"MultiIndexSaving: '{indexSaveSlot}' is not a slot number; type a whole decimal number such as 0 or 3.");
        return false;
    }
}
