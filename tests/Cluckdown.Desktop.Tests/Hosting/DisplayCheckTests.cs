/*
 * Checks which display route DisplayCheck.Route picks from the operating system and two
 * environment variables. The variables come from a dictionary through the lookup function, so the
 * display of the machine running the tests has no influence.
 */
using System.Runtime.InteropServices;
using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop.Tests.Hosting;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// Windows and macOS ignore both variables. Elsewhere DISPLAY wins even when WAYLAND_DISPLAY is
    /// set too, and an empty value counts the same as a missing one.
    /// </summary>
    [Theory]
    [InlineData("WINDOWS", null, null, "Native")]
    [InlineData("WINDOWS", ":0", null, "Native")]
    [InlineData("OSX", null, null, "Native")]
    [InlineData("OSX", ":0", null, "Native")]
    [InlineData("LINUX", ":0", null, "X11")]
    [InlineData("LINUX", ":0", "wayland-0", "X11")]
    [InlineData("LINUX", null, "wayland-0", "WaylandOnly")]
    [InlineData("LINUX", "", "wayland-0", "WaylandOnly")]
    [InlineData("LINUX", null, null, "None")]
    [InlineData("LINUX", "", "", "None")]
    [InlineData("FREEBSD", ":1", null, "X11")]
    public void TheRoute_DependsOnTheSystemAndItsDisplayVariables(string system, string? display, string? wayland, string expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        var route = DisplayCheck.Route(OSPlatform.Create(system), name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, route.ToString());
    }
}
