namespace Cluckdown.Desktop.Tests.Support;

/// <summary>A test that runs the program on a full disk (see <see cref="SmallDisk"/>).</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.WhyNot;
}
