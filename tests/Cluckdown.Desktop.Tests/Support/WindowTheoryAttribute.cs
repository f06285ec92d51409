namespace Cluckdown.Desktop.Tests.Support;

/// <summary>A table of cases that each open the real window: reported skipped where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.NoDisplay();

    /// <inheritdoc cref="WindowFactAttribute.DrivesInput"/>
    public bool DrivesInput
    {
        get => false;
        init
        {
            if (value)
                Skip ??= WindowFactAttribute.NoInputDriving();
        }
    }
}
