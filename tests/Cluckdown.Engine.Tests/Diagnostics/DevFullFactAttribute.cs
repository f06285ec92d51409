namespace Cluckdown.Engine.Tests.Diagnostics;

/// <summary>A test that writes to /dev/full, which takes an open and fails every write as a full disk does.</summary>
public sealed class DevFullFactAttribute : FactAttribute
{
    public const string Path = "/dev/full";

    public DevFullFactAttribute()
    {
        if (!File.Exists(Path))
            Skip = "This system has no /dev/full to stand in for a full disk.";
    }
}
