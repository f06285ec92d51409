using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// Opens and closes the developer panel on Ctrl+Shift+D, a combination no player presses by chance and no menu names.
/// </summary>
public sealed class DeveloperPanelKey : Component
{
    public GameObject? Panel { get; set; }

    public static bool IsCombination(InputState input) =>
        input.GetKeyDown(Key.D)
        && (input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl))
        && (input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift));

    protected override void Update()
    {
        if (Panel is not null && IsCombination(Input))
            Panel.SetActive(!Panel.ActiveSelf);
    }
}
