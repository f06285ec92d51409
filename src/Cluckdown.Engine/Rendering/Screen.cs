namespace Cluckdown.Engine.Rendering;

/// <summary>The window's drawable size in pixels, kept current by the backend; 1280x720 when headless.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool Fullscreen { get; set; }
}
