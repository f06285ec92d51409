namespace Cluckdown.Game.FrontEnd;

/// <summary>The frame-rate caps the settings offer, by the index stored under "FrameRates".</summary>
public static class FrameRateChoices
{
    public static IReadOnlyList<int> Caps { get; } = [15, 20, 30, 60];

    public static bool IsChoice(int index) => index >= 0 && index < Caps.Count;

    /// <summary>The caps as the settings list shows them.</summary>
    public static IEnumerable<string> Labels => Caps.Select(cap => $"{cap} fps");
}
