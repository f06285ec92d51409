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
        init => Skip = value ? Skip ?? WhyInputCannotBeDriven() : Skip;
    }

    /// <summary>Why a test that drives the pointer and keyboard cannot run here, or null when it can.</summary>
    internal static string? WhyInputCannotBeDriven() =>
        Environment.GetEnvironmentVariable("CLUCKDOWN_DRIVE_INPUT") != "1"
            ? "Drives the pointer and keyboard: set CLUCKDOWN_DRIVE_INPUT=1 on a virtual display to include it."
            : !XdoTool.IsInstalled
                ? "xdotool is not installed (.ci/run installs it): the window input test needs it to type and click."
                : null;
}
