using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = Cluckdown.Engine.UI.Texture;
using RaylibImage = Raylib_cs.Image;

namespace Cluckdown.Desktop.UI;

/// <summary>
/// The GPU copies of the engine's code-made textures: uploaded the first time one is drawn, updated when its version
/// moves, and unloaded once it has not been drawn for a while (a screen that built its icons has gone away).
/// Create it after the window exists and dispose it before closing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>About ten seconds at 60 frames a second.</summary>
    private const int IdleFramesBeforeUnload = 600;

    private const int SweepEveryFrames = 120;

    private readonly Dictionary<EngineTexture, Entry> _entries = [];
    private readonly List<EngineTexture> _idle = [];
    private int _frame;

    public int Count => _entries.Count;

    public Texture2D Get(EngineTexture texture)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, texture, out var exists);
        if (!exists)
        {
            entry.Gpu = Upload(texture);
            entry.Version = texture.Version;
        }
        else if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            entry.Version = texture.Version;
        }

        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Call once a frame after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0)
            return;
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastUsed > IdleFramesBeforeUnload)
                _idle.Add(texture);
        }

        foreach (var texture in _idle)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }

        _idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new RaylibImage
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        return gpu;
    }

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
    }
}
