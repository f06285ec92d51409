/*
 * Holds one console line; its wrapped parts keep IsError, which picks their colour.
 */
namespace Cluckdown.Desktop.DevConsole;

internal readonly record struct ConsoleLine(string Text, bool IsError);
