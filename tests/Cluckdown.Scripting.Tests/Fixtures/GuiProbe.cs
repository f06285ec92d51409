using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Tests.Fixtures;

/// <summary>Shows an overlay button, after <see cref="HiddenPasses"/> passes without it, and counts the passes in which it was pressed.</summary>
public sealed class GuiProbe : Component
{
    public const string Label = "Kill Monster";

    public int HiddenPasses { get; set; }

    public int Presses { get; private set; }

    protected override void OnGUI()
    {
        if (HiddenPasses > 0)
        {
            HiddenPasses--;
            return;
        }

        if (Gui.Button(Label))
            Presses++;
    }
}
