using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Rendering;

/// <summary>Draws a frame: 3D from the main camera, then canvases in hierarchy order, then the immediate-mode overlay.</summary>
public interface IRenderer
{
    void Render(GameEngine engine);
}
