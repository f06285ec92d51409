/*
 * Finds a top-level window by its exact title through libX11 and asks it to close. RequestClose
 * and Exists each open a display connection of their own, search with FindByTitle and close the
 * connection in a finally block, so nothing is kept between calls. A window that is not there is
 * an ordinary false, while a display that cannot be opened throws. The close is only a request:
 * true means the message was sent, and the caller still has to wait for the program to exit.
 */
using System.Runtime.InteropServices;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>
/// What a window manager's close button does, done by hand: Xvfb has no window manager, so the test sends the
/// WM_DELETE_WINDOW message itself.
/// </summary>
internal static partial class X11Windows
{
    private const int ClientMessage = 33;

    /// <summary>Asks the top-level window with that title to close; false when no such window exists yet.</summary>
    public static bool RequestClose(string title)
    {
        // A null name makes Xlib take the display from the DISPLAY environment variable.
        var display = XOpenDisplay(null);
        if (display == 0)
            throw new InvalidOperationException("No X display to talk to.");
        try
        {
            var window = FindByTitle(display, title);
            if (window == 0)
                return false;
            var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            // An XClientMessageEvent laid over the 192-byte XEvent union: type, serial, send_event, display,
            // window, message_type, format (32), then the data longs.
            var message = new long[24];
            // With 8-byte longs, each index is a byte offset divided by 8: window sits at byte 32,
            // so index 4, and the data starts at byte 56, so index 7. The elements not set here
            // stay zero.
            message[0] = ClientMessage;
            message[4] = (long)window;
            message[5] = (long)protocols;
            message[6] = 32;
            message[7] = (long)delete;
            // With an empty event mask and no propagation, the X server delivers the event to the
            // client that created the window.
            _ = XSendEvent(display, window, false, 0, message);
            _ = XFlush(display);
            return true;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>Whether a top-level window with that title is on the display.</summary>
    public static bool Exists(string title)
    {
        var display = XOpenDisplay(null);
        if (display == 0)
            throw new InvalidOperationException("No X display to talk to.");
        try
        {
            return FindByTitle(display, title) != 0;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Looks only at direct children of the root window and returns the first match. Zero stands
    /// for both a failed query and no match.
    /// </summary>
    private static nuint FindByTitle(nint display, string title)
    {
        var root = XDefaultRootWindow(display);
        if (XQueryTree(display, root, out _, out _, out var children, out var count) == 0 || children == 0)
            return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // The list holds one pointer-sized window id per entry, so on 64-bit the entry for
                // i = 2 is read at byte 16.
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, window, out var name) != 0 && name != 0)
                {
                    var matches = Marshal.PtrToStringUTF8(name) == title;
                    // Xlib allocated the name, so it is freed once compared and before the return,
                    // on a match as well as on a miss.
                    _ = XFree(name);
                    if (matches)
                        return window;
                }
            }

            return 0;
        }
        finally
        {
            _ = XFree(children);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(nint display, nuint window, out nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, long[] message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);
}
