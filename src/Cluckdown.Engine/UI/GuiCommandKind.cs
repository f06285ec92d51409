/*
 * Tags each recorded overlay command with its control type.
 */
namespace Cluckdown.Engine.UI;

public enum GuiCommandKind
{
    /// <summary>
    /// Skipped by ImmediateGui.ControlAt, so a label is never hit.
    /// </summary>
    Label,
    Button,
    TextField,
}
