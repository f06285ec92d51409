namespace Cluckdown.Desktop.Tests.Audio;

/// <summary>A test that opens a stand-in ALSA device: it reports itself skipped where ALSA is not installed.</summary>
public sealed class AlsaFactAttribute : FactAttribute
{
    public AlsaFactAttribute()
    {
        if (!AlsaConfig.IsInstalled)
            Skip = "ALSA is not installed (no system alsa.conf), so there is no stand-in sound device.";
    }
}
