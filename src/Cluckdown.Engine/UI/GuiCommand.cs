namespace Cluckdown.Engine.UI;

/// <summary>One control of an overlay pass, for the painter; <see cref="Rect"/> is in window pixels.</summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Rect, string Text, GuiControlState State);
