/*
 * Checks which folder the program keeps its data in, handing DataFolder.Default the system, an
 * environment lookup and a home folder as arguments, so each system's rule can be tested on
 * whichever machine runs the tests.
 */
using System.Runtime.InteropServices;
using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop.Tests.Hosting;

public sealed class DataFolderTests
{
    /// <summary>
    /// A variable counts only when it holds an absolute path: null, relative and blank values fall
    /// back to a folder under the home folder. The OSX row sets both variables and still expects
    /// Library/Application Support.
    /// </summary>
    [Theory]
    [InlineData("WINDOWS", "/users/ann/local", null, "/users/ann/local/Cluckdown")]
    [InlineData("WINDOWS", null, "/xdg", "/home/ann/AppData/Local/Cluckdown")]
    [InlineData("WINDOWS", "relative", null, "/home/ann/AppData/Local/Cluckdown")]
    [InlineData("OSX", "/users/ann/local", "/xdg", "/home/ann/Library/Application Support/Cluckdown")]
    [InlineData("LINUX", "/users/ann/local", "/xdg", "/xdg/cluckdown")]
    [InlineData("LINUX", null, null, "/home/ann/.local/share/cluckdown")]
    [InlineData("LINUX", null, "relative/share", "/home/ann/.local/share/cluckdown")]
    [InlineData("LINUX", null, " ", "/home/ann/.local/share/cluckdown")]
    [InlineData("FREEBSD", null, "/xdg", "/xdg/cluckdown")]
    public void TheDefault_IsWhereTheSystemKeepsAProgramsData(string system, string? localAppData, string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LOCALAPPDATA"] = localAppData, ["XDG_DATA_HOME"] = xdgDataHome };

        var folder = DataFolder.Default(OSPlatform.Create(system), name => environment.GetValueOrDefault(name), "/home/ann");

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void AGivenFolder_WinsOverTheSystemsOwn()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves"));
    }
}
