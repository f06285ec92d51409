namespace Cluckdown.Engine.UI;

/// <summary>A line of a text as a range of its characters, trailing blanks left out.</summary>
internal readonly record struct LineRange(int Start, int Length);
