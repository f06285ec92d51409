using System.Runtime.InteropServices;

namespace Cluckdown.Desktop.Input;

/// <summary>
/// Whether the look gets the mouse's raw motion. While play has the mouse the window disables the cursor, and raylib then
/// turns on GLFW's raw mouse motion wherever GLFW has it: on Windows, and on X11 with XInput 2. There the look reads the
/// mouse's own counts, free of the desktop's pointer acceleration; elsewhere (macOS, an X server without XInput 2) it reads
/// the pointer's motion as the system shapes it, and the log says so once.
/// </summary>
internal static partial class RawMotion
{
    public const string UnavailableWarning =
        "Raw mouse motion is not available here: the look follows the pointer as the system moves it, its acceleration included.";

    /// <summary>Whether GLFW has raw mouse motion on this system, as it decides it.</summary>
    public static bool IsAvailable()
    {
        if (OperatingSystem.IsWindows())
            return true;
        return !OperatingSystem.IsMacOS() && HasXInput2();
    }

    private static bool HasXInput2()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return false;
            try
            {
                int major = 2, minor = 0;
                return XQueryExtension(display, "XInputExtension", out _, out _, out _) != 0 && XIQueryVersion(display, ref major, ref minor) == 0 && major >= 2;
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);
}
