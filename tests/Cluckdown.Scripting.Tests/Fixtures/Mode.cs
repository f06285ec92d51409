/*
 * Gives Saver an enum parameter type, with Easy as 0 and Hard as 1.
 */
namespace Cluckdown.Scripting.Tests.Fixtures;

public enum Mode
{
    Easy,
    Hard,
}
