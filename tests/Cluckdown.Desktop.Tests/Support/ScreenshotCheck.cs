using Raylib_cs;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>Reads a saved PNG (no window needed) and says whether it shows something.</summary>
internal static class ScreenshotCheck
{
    /// <summary>How many distinct colours a coarse grid of samples finds; a blank or one-colour frame gives 1.</summary>
    public static int DistinctColours(string path, out int width, out int height)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            width = image.Width;
            height = image.Height;
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += Math.Max(1, image.Height / 48))
            {
                for (var x = 0; x < image.Width; x += Math.Max(1, image.Width / 64))
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }

            return colours.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
