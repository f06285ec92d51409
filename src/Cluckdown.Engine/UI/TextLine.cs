namespace Cluckdown.Engine.UI;

/// <summary>One line of a laid-out text and its width, in reference pixels.</summary>
public readonly record struct TextLine(string Value, float Width);
