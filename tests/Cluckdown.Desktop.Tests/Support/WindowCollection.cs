namespace Cluckdown.Desktop.Tests.Support;

/// <summary>
/// Window tests share one display, where input goes to whichever window has focus and windows are found by
/// title, so they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "One window at a time";
}
