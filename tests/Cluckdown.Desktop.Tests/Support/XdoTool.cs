using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>A person's mouse and keyboard on the test display, through xdotool.</summary>
internal static class XdoTool
{
    public static bool IsInstalled => Commands.IsInstalled("xdotool");

    /// <summary>
    /// A click that the game sees: xdotool's own click lands press and release in one frame, so the button is
    /// held for a moment instead.
    /// </summary>
    public static void Click(int x, int y)
    {
        Run("mousemove", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(150);
        Run("mousedown", "1");
        Thread.Sleep(150);
        Run("mouseup", "1");
        Thread.Sleep(200);
    }

    /// <summary>
    /// A flick and a click in one go, as a quick hand does: the move, the press and the release reach the game together,
    /// mostly between two of its frames.
    /// </summary>
    public static void FlickClick(int x, int y) =>
        Run("mousemove", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");

    /// <summary>The mouse moved by so many pixels, as a hand moves it to look round.</summary>
    public static void MoveBy(int dx, int dy)
    {
        Run("mousemove_relative", "--", dx.ToString(System.Globalization.CultureInfo.InvariantCulture), dy.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(30);
    }

    public static void Type(string text)
    {
        Run("type", "--delay", "60", text);
        Thread.Sleep(200);
    }

    public static void Key(string key)
    {
        Run("key", key);
        Thread.Sleep(200);
    }

    /// <summary>A key held down for a moment, long enough for the game to see it down in a frame of its own.</summary>
    public static void Hold(string key) => HoldFor(key, TimeSpan.FromMilliseconds(150));

    /// <summary>A key held down for as long as a person walking or aiming would hold it.</summary>
    public static void HoldFor(string key, TimeSpan length)
    {
        Run("keydown", key);
        Thread.Sleep(length);
        Run("keyup", key);
        Thread.Sleep(200);
    }

    /// <summary>Where the top-level window with that title sits on the display, and its size.</summary>
    public static (int X, int Y, int Width, int Height) Geometry(string title)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in new[] { "search", "--name", title, "getwindowgeometry" })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var position = Regex.Match(said, @"Position: (-?\d+),(-?\d+)");
        var size = Regex.Match(said, @"Geometry: (\d+)x(\d+)");
        Assert.True(position.Success && size.Success, $"xdotool said: {said}");
        int Number(Match match, int group) => int.Parse(match.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
        return (Number(position, 1), Number(position, 2), Number(size, 1), Number(size, 2));
    }

    private static void Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.WaitForExit();
    }
}
