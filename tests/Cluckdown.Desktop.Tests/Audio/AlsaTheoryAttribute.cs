namespace Cluckdown.Desktop.Tests.Audio;

/// <summary>A table of cases that opens a stand-in ALSA device: skipped where ALSA is not installed.</summary>
public sealed class AlsaTheoryAttribute : TheoryAttribute
{
    public AlsaTheoryAttribute()
    {
        if (!AlsaConfig.IsInstalled)
            Skip = "ALSA is not installed (no system alsa.conf), so there is no stand-in sound device.";
    }
}
