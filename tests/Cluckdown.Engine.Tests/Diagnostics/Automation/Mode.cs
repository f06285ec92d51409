/*
 * Offers two choices, with Easy as the zero, default value.
 */
namespace Cluckdown.Engine.Tests.Diagnostics.Automation;

public enum Mode
{
    Easy,
    Hard,
}
