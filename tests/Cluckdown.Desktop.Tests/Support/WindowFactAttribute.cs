namespace Cluckdown.Desktop.Tests.Support;

/// <summary>A test that opens the real window: it reports itself skipped where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = NoDisplay();

    /// <summary>Why a window test cannot run here, or null when a display is there.</summary>
    internal static string? NoDisplay() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No display: run under xvfb-run (as .ci/run does) to include the window smoke test."
            : null;

    /// <summary>
    /// The test moves the pointer and types through xdotool. On a person's desktop that would take over their
    /// mouse, so it runs only where asked for with CLUCKDOWN_DRIVE_INPUT=1 (as .ci/run does under Xvfb).
    /// </summary>
    public bool DrivesInput
    {
        get => false;
        init
        {
            if (value)
                Skip ??= NoInputDriving();
        }
    }

    /// <summary>Why a test cannot drive the pointer and keyboard here, or null when it may.</summary>
    internal static string? NoInputDriving()
    {
        if (Environment.GetEnvironmentVariable("CLUCKDOWN_DRIVE_INPUT") != "1")
            return "Drives the pointer and keyboard: set CLUCKDOWN_DRIVE_INPUT=1 on a virtual display to include it.";
        return XdoTool.IsInstalled ? null : "xdotool is not installed (.ci/run installs it): the window input test needs it to type and click.";
    }
}
