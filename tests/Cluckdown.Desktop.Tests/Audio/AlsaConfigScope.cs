using System.Runtime.InteropServices;

namespace Cluckdown.Desktop.Tests.Audio;

/// <summary>
/// Points this process's ALSA at a configuration until disposed. ALSA rereads ALSA_CONFIG_PATH each time a device
/// opens, so every audio device opened in the scope uses it.
/// </summary>
/// <remarks>
/// Environment.SetEnvironmentVariable only changes .NET's own copy of the environment on Linux; ALSA reads the C
/// library's, so it is set there. Warning: setenv races any other thread reading the environment, hence the tests that
/// use this run in a collection of their own, alone.
/// </remarks>
internal sealed partial class AlsaConfigScope : IDisposable
{
    private const string Variable = "ALSA_CONFIG_PATH";

    private readonly string? _previous;

    public AlsaConfigScope(string configPath)
    {
        _previous = Marshal.PtrToStringUTF8(GetEnv(Variable));
        _ = SetEnv(Variable, configPath, 1);
    }

    public void Dispose()
    {
        if (_previous is null)
            _ = UnsetEnv(Variable);
        else
            _ = SetEnv(Variable, _previous, 1);
    }

    [LibraryImport("libc.so.6", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnv(string name);

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
