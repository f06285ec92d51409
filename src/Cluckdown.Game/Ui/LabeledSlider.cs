using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>A slider in a row with its name on the left and its value, kept up to date, on the right.</summary>
public sealed record LabeledSlider(HorizontalLayoutGroup Row, Slider Slider, Text Value);
