using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// What kind of file a path names, and which file it is, asked of the system without opening it: opening a named pipe
/// waits for a writer, and reading a device may never end. .NET tells directories from files, but a pipe, a device and a
/// regular file all look alike to it, so Linux's statx is asked (its record is laid out the same on every architecture).
/// Elsewhere the answers fall back to what .NET can tell.
/// </summary>
internal static partial class FileIdentity
{
    private const int CurrentDirectory = -100;
    private const int EmptyPath = 0x1000;
    private const uint TypeModeAndInode = 0x1 | 0x2 | 0x100;
    private const int ModeOffset = 28;
    private const int InodeOffset = 32;
    private const int DeviceOffset = 136;
    private const ushort TypeMask = 0xF000;
    private const ushort RegularFile = 0x8000;

    /// <summary>Whether <paramref name="path"/> names a regular file (through any links), rather than a folder, pipe, device or socket.</summary>
    public static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);
        var record = new byte[256];
        return Statx(CurrentDirectory, path, 0, TypeModeAndInode, record) == 0 && (Mode(record) & TypeMask) == RegularFile;
    }

    /// <summary>
    /// Whether <paramref name="path"/> still names the file <paramref name="handle"/> has open: false once the file (or its
    /// folder) was deleted, moved, or replaced by another of the same name. Where the system cannot be asked, whether the path exists.
    /// </summary>
    public static bool StillNames(string path, SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);
        var byPath = new byte[256];
        var held = new byte[256];
        if (Statx(CurrentDirectory, path, 0, TypeModeAndInode, byPath) != 0)
            return false;
        var descriptor = (int)handle.DangerousGetHandle();
        if (Statx(descriptor, string.Empty, EmptyPath, TypeModeAndInode, held) != 0)
            return true;
        return byPath.AsSpan(InodeOffset, 8).SequenceEqual(held.AsSpan(InodeOffset, 8))
            && byPath.AsSpan(DeviceOffset, 8).SequenceEqual(held.AsSpan(DeviceOffset, 8));
    }

    private static ushort Mode(byte[] record) => MemoryMarshal.Read<ushort>(record.AsSpan(ModeOffset));

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, [Out] byte[] record);
}
