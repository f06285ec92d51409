using System.Runtime.InteropServices;
using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop.Input;

/// <summary>
/// The X server's raw mouse-button events, on a connection of our own: XInput 2 sends them to every client that asks,
/// beside the window's own events, so reading them takes nothing from raylib. Only buttons 1 to 3 are passed on (4 to 7
/// are the wheel, which raylib sums without loss). Where the window is not on X11 (Windows, macOS) or XInput 2 is
/// missing, <see cref="TryOpen"/> gives null.
/// </summary>
internal sealed unsafe partial class RawButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;

    // Offsets in Xlib's 64-bit XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint _display;
    private readonly int _opcode;

    private RawButtonEvents(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static RawButtonEvents? TryOpen()
    {
        if (DisplayCheck.Route(DisplayCheck.CurrentSystem, Environment.GetEnvironmentVariable) != DisplayRoute.X11)
            return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return null;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !SelectRawButtons(display))
            {
                _ = XCloseDisplay(display);
                return null;
            }

            return new RawButtonEvents(display, opcode);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands every button event that came since the last call to <paramref name="onButton"/>, in order: X's button number and whether it went down.</summary>
    public void Drain(Action<int, bool> onButton)
    {
        var xEvent = stackalloc long[24];
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, xEvent);
            if (*(int*)xEvent != GenericEvent || XGetEventData(_display, xEvent) == 0)
                continue;
            var bytes = (byte*)xEvent;
            var type = *(int*)(bytes + CookieEventType);
            if (*(int*)(bytes + CookieExtension) == _opcode && type is XIRawButtonPress or XIRawButtonRelease)
            {
                var button = *(int*)(*(byte**)(bytes + CookieData) + RawDetail);
                if (button is >= 1 and <= 3)
                    onButton(button, type == XIRawButtonPress);
            }

            XFreeEventData(_display, xEvent);
        }
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    private static bool SelectRawButtons(nint display)
    {
        // Raw events need XInput 2.1 or later; Xlib reports the version the server agrees to.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is (2, 0))
            return false;
        var bits = stackalloc byte[4];
        bits[XIRawButtonPress / 8] |= 1 << (XIRawButtonPress % 8);
        bits[XIRawButtonRelease / 8] |= 1 << (XIRawButtonRelease % 8);
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
            return false;
        _ = XFlush(display);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, long* xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, long* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, long* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
