using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cluckdown.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own error lines off the terminal. Without a sound card it prints dozens of them while the
/// device is probed; the game reports the missing device itself, once.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        // ALSA is Linux's own; other systems' sound goes through theirs.
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing will print.
        }
    }

    // ALSA's handler is variadic; the fixed arguments are all that is read, and on x86-64 and arm64 the caller
    // owns the rest, so ignoring them is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
