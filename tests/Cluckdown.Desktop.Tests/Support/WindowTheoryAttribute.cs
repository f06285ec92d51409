namespace Cluckdown.Desktop.Tests.Support;

/// <summary>A table of cases that each open the real window: reported skipped where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.NoDisplay();

    /// <summary>As <see cref="WindowFactAttribute.DrivesInput"/>.</summary>
    public bool DrivesInput
    {
        get => false;
        init => Skip = value ? Skip ?? WindowFactAttribute.WhyInputCannotBeDriven() : Skip;
    }
}
