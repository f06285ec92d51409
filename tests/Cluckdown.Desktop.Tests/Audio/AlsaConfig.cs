namespace Cluckdown.Desktop.Tests.Audio;

/// <summary>ALSA configurations that stand in for a sound card: each is the system's own configuration with another default device.</summary>
internal static class AlsaConfig
{
    private const string SystemConfig = "/usr/share/alsa/alsa.conf";

    public static bool IsInstalled => File.Exists(SystemConfig);

    /// <summary>A device that takes every sample and plays it nowhere, much faster than real time.</summary>
    public static string NullDevice(string folder) => Write(folder, "alsa-null.conf", "pcm.!default { type null }");

    /// <summary>A default device on a card that does not exist, as on a machine with no sound card.</summary>
    public static string MissingCard(string folder) => Write(folder, "alsa-missing-card.conf", "pcm.!default { type hw card 99 }");

    /// <summary>
    /// A device that writes what it is sent to <paramref name="rawFile"/> as interleaved 16-bit stereo at 48 kHz,
    /// left channel first; it runs unthrottled, so the file grows by megabytes a second while the device is open.
    /// </summary>
    public static string Recorder(string folder, string rawFile) => Write(folder, "alsa-recorder.conf", $$"""
        pcm.!default {
            type plug
            slave { pcm "recorder" format S16_LE channels 2 rate 48000 }
        }
        pcm.recorder {
            type file
            slave.pcm "null"
            file "{{rawFile}}"
            format "raw"
        }
        """);

    private static string Write(string folder, string name, string device)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, $"<{SystemConfig}>\n{device}\n");
        return path;
    }
}
