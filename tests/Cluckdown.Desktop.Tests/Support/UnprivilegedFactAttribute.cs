namespace Cluckdown.Desktop.Tests.Support;

/// <summary>A test that needs file permissions to stop the program (see <see cref="Unprivileged"/>).</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute() => Skip = Unprivileged.WhyNot;
}
