/*
 * Declares a separate type with the same name and members as Fixtures.Mode.
 */
namespace Cluckdown.Scripting.Tests;

public enum Mode
{
    Easy,
    Hard,
}
