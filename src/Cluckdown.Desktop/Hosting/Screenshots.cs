using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>Saves what the window shows as PNG files.</summary>
internal static partial class Screenshots
{
    /// <summary>
    /// Saves the frame being drawn. Call it between BeginDrawing and EndDrawing, after everything is drawn:
    /// batched 2D is flushed first, or the capture would miss it.
    /// </summary>
    public static string Save(string folder, string name)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"Could not write {path}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        return path;
    }

    /// <summary>A name a script asked for, kept to a plain file name so it cannot reach outside the folder.</summary>
    public static string SafeName(string requested)
    {
        var cleaned = UnsafeCharacters().Replace(requested, "_").Trim('.');
        return cleaned.Length == 0 ? "screenshot" : cleaned;
    }

    public static string TimestampName() =>
        "cluckdown-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);

    [GeneratedRegex("[^A-Za-z0-9._-]")]
    private static partial Regex UnsafeCharacters();
}
