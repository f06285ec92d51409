/*
 * Checks how the engine's application object treats links, clipboard text and quitting, with
 * delegates standing where the browser and clipboard would be. Each test builds its own
 * TestEngine, passing a list's Add or a throwing lambda, then asserts on the returned bool, on
 * what reached the delegate and on the captured warnings. OpenUrl launches only a link given to
 * AllowLink beforehand, so the refusal tests allow one link and ask for another.
 */
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Platform;

public class ApplicationTests
{
    /// <summary>
    /// The last row shows that matching works on the parsed address, not the raw text: scheme and
    /// host are lowercased, while the path keeps its capital F.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/cluckdown", "https://example.com/cluckdown")]
    [InlineData("http://example.com/?q=hen&n=2", "http://example.com/?q=hen&n=2")]
    [InlineData("HTTPS://Example.COM/Farm", "https://example.com/Farm")]
    public void OpenUrl_PassesTheHttpAndHttpsLinksTheGameAllowedToTheLauncher(string url, string launched)
    {
        var opened = new List<Uri>();
        var test = new TestEngine(openLink: opened.Add);
        test.Engine.Application.AllowLink(launched);

        Assert.True(test.Engine.Application.OpenUrl(url));

        Assert.Equal(launched, Assert.Single(opened).AbsoluteUri);
        Assert.Empty(test.Warnings);
        test.AssertNoErrors();
    }

    /// <summary>
    /// Absolute links of other schemes are mixed with text that is no absolute web address; both
    /// kinds must end in false, one warning and no launch.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:farmer@example.com")]
    [InlineData("/home/player/save.db")]
    [InlineData("../settings")]
    [InlineData("www.example.com")]
    [InlineData("not a link at all")]
    [InlineData("http//missing-colon.example.com")]
    [InlineData("")]
    [InlineData("   ")]
    public void OpenUrl_RefusesAnythingButHttpAndHttps_WithAWarning(string url)
    {
        var opened = new List<Uri>();
        var test = new TestEngine(openLink: opened.Add);
        test.Engine.Application.AllowLink("https://example.com/cluckdown");

        Assert.False(test.Engine.Application.OpenUrl(url));

        Assert.Empty(opened);
        Assert.Single(test.Warnings);
        test.AssertNoErrors();
    }

    /// <summary>
    /// Each row departs from the allowed link in one part: path, host, scheme, then query. Matching
    /// by prefix or by host alone would let one of them through.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/other")]
    [InlineData("https://example.org/cluckdown")]
    [InlineData("http://example.com/cluckdown")]
    [InlineData("https://example.com/cluckdown?next=https://elsewhere.invalid")]
    public void OpenUrl_OfAWebLinkTheGameDidNotAllow_IsRefusedWithAWarning(string url)
    {
        var opened = new List<Uri>();
        var test = new TestEngine(openLink: opened.Add);
        test.Engine.Application.AllowLink("https://example.com/cluckdown");

        Assert.False(test.Engine.Application.OpenUrl(url));

        Assert.Empty(opened);
        Assert.Contains("only the links it was made with", Assert.Single(test.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Unlike OpenUrl, which warns and returns false, AllowLink throws on a link it cannot take.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a link")]
    public void AllowLink_TakesOnlyHttpAndHttpsLinks(string url) =>
        Assert.Throws<ArgumentException>(() => new TestEngine().Engine.Application.AllowLink(url));

    [Fact]
    public void OpenUrl_WhenTheLauncherFails_WarnsInsteadOfThrowing()
    {
        var test = new TestEngine(openLink: _ => throw new InvalidOperationException("no browser"));
        // The link has to be allowed, or OpenUrl would refuse it before the failing launcher is
        // reached.
        test.Engine.Application.AllowLink("https://example.com");

        Assert.False(test.Engine.Application.OpenUrl("https://example.com"));

        Assert.Contains("no browser", Assert.Single(test.Warnings), StringComparison.Ordinal);
        test.AssertNoErrors();
    }

    [Fact]
    public void CopyText_HandsTheTextToTheClipboard_AndKeepsItForScripts()
    {
        var copied = new List<string>();
        var test = new TestEngine(copyText: copied.Add);
        Assert.Null(test.Engine.Application.CopiedText);

        test.Engine.Application.CopyText("Cluckdown: mission 12 cleared");

        Assert.Equal(["Cluckdown: mission 12 cleared"], copied);
        Assert.Equal("Cluckdown: mission 12 cleared", test.Engine.Application.CopiedText);
    }

    [Fact]
    public void Quit_SetsQuitRequested()
    {
        var application = new TestEngine().Engine.Application;
        Assert.False(application.QuitRequested);

        application.Quit();

        Assert.True(application.QuitRequested);
    }
}
