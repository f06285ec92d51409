using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Tests.Fixtures;

/// <summary>Shows an overlay button and counts the passes in which it was pressed.</summary>
public sealed class GuiProbe : Component
{
    public const string Label = "Kill Monster";

    public int Presses { get; private set; }

    protected override void OnGUI()
    {
        if (Gui.Button(Label))
            Presses++;
    }
}
