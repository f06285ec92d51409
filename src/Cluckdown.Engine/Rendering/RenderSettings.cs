namespace Cluckdown.Engine.Rendering;

/// <summary>Scene-wide look: sky gradient and distance fog. Scenes set it when they are built.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = new(0.33f, 0.56f, 0.86f);

    public Color SkyHorizon { get; set; } = new(0.78f, 0.87f, 0.95f);

    public Color FogColor { get; set; } = new(0.78f, 0.87f, 0.95f);

    /// <summary>Exponential-squared fog density per metre; 0 turns fog off.</summary>
    public float FogDensity { get; set; } = 0.008f;

    /// <summary>Height in metres of the ground at world (x, z), where soft shadows are laid; null means the plane y = 0.</summary>
    public Func<float, float, float>? GroundHeight { get; set; }

    public void Reset()
    {
        var defaults = new RenderSettings();
        SkyTop = defaults.SkyTop;
        SkyHorizon = defaults.SkyHorizon;
        FogColor = defaults.FogColor;
        FogDensity = defaults.FogDensity;
        GroundHeight = null;
    }
}
