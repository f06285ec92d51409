using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>The parts of a shop card a screen fills in and listens to.</summary>
public sealed record ItemCard(Image Panel, Image Picture, Text Name, Text Price, Text Description, Button Action);
