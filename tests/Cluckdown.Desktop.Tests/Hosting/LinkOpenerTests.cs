/*
 * Checks the start information that LinkOpener.StartFor builds for each system; no process is
 * started, so one machine covers them all.
 */
using System.Runtime.InteropServices;
using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop.Tests.Hosting;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// The query holds ? and &amp;, which a Unix shell would interpret, so the link has to arrive
    /// as a single argument with no shell between.
    /// </summary>
    private static readonly Uri Link = new("https://example.com/cluckdown?full=1&from=menu");

    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("FREEBSD", "xdg-open")]
    [InlineData("OSX", "open")]
    public void OnAUnix_TheSystemsOpenerGetsTheWholeLinkAsOneArgument(string system, string opener)
    {
        var start = LinkOpener.StartFor(OSPlatform.Create(system), Link);

        Assert.Equal(opener, start.FileName);
        Assert.Equal([Link.AbsoluteUri], start.ArgumentList);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void OnWindows_TheShellOpensTheLinkByItsOwnAssociation()
    {
        var start = LinkOpener.StartFor(OSPlatform.Windows, Link);

        Assert.Equal(Link.AbsoluteUri, start.FileName);
        Assert.True(start.UseShellExecute);
        Assert.Empty(start.ArgumentList);
    }
}
