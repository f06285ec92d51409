/*
 * Loads one click clip and gives it to each button under a root, inactive ones included; call it
 * once the buttons exist.
 */
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.FrontEnd;

/// <summary>Gives every button of a screen its click.</summary>
public static class ClickSounds
{
    public static void AddToEveryButton(GameObject root)
    {
        var click = root.Engine.Resources.Load<AudioClip>(GameSounds.ResourceFolder + "Click");
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true).ToList())
        {
            // Buttons that already have a ClickSound keep it, so repeated calls don't double it.
            if (button.GetComponent<ClickSound>() is null)
                button.GameObject.AddComponent<ClickSound>().sound = click;
        }
    }
}
