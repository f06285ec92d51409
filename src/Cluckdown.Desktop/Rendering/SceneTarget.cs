using System.Numerics;
using Raylib_cs;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The off-screen picture the 3D view is drawn into when the quality's render scale is not 1: bigger than the window
/// for supersampling, smaller for speed. It is blitted to the window with bilinear filtering.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private RenderTexture2D _texture;
    private (int Width, int Height) _failed;

    /// <summary>True while the view goes through the off-screen picture; false when it is drawn straight to the window.</summary>
    public bool InUse { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Sizes the picture for this frame, remaking it at once when the window or the scale changed.</summary>
    public void Prepare(int windowWidth, int windowHeight, float renderScale)
    {
        var (width, height) = Size(windowWidth, windowHeight, renderScale);
        // At scale 1 the window itself is the right size, which saves a full-screen copy every frame.
        var wanted = width != windowWidth || height != windowHeight;
        if (InUse && (!wanted || width != Width || height != Height))
            Release();
        Width = width;
        Height = height;
        if (!wanted || InUse || _failed == (width, height))
            return;
        _texture = Raylib.LoadRenderTexture(width, height);
        InUse = Raylib.IsRenderTextureValid(_texture);
        if (!InUse)
        {
            // Draw straight to the window instead, and do not retry this size every frame.
            _failed = (width, height);
            return;
        }

        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture.Texture, TextureWrap.Clamp);
    }

    /// <summary>Pixels of the picture for a window and render scale: at least 1 x 1, and at most four times the window each way.</summary>
    public static (int Width, int Height) Size(int windowWidth, int windowHeight, float renderScale)
    {
        var scale = float.IsFinite(renderScale) ? Math.Clamp(renderScale, 0.1f, 4f) : 1f;
        return (Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));
    }

    public void Begin()
    {
        if (InUse)
            Raylib.BeginTextureMode(_texture);
    }

    /// <summary>Ends drawing into the picture and stretches it over the window.</summary>
    public void EndAndBlit(int windowWidth, int windowHeight)
    {
        if (!InUse)
            return;
        Raylib.EndTextureMode();
        // Render textures come out upside down, hence the negative source height.
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (!InUse)
            return;
        Raylib.UnloadRenderTexture(_texture);
        _texture = default;
        InUse = false;
    }
}
