namespace Cluckdown.Desktop.Tests.Support;

/// <summary>A test that opens the real window: it reports itself skipped where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: run under xvfb-run (as .ci/run does) to include the window smoke test.";
    }
}
