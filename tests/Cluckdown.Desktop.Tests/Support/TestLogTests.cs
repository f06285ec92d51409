/*
 * Proves both sides of TestLog.Dispose: it throws while a logged error is still in the sink, and
 * passes once TakeErrors has returned and cleared it.
 */
using Xunit.Sdk;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>The guard every in-process test relies on: an error nobody expected fails the test.</summary>
public sealed class TestLogTests
{
    [Fact]
    public void Dispose_FailsOnAnErrorTheTestDidNotTake_AndNotOnWarnings()
    {
        var unexpected = new TestLog();
        unexpected.Log.Warning("a warning is fine");
        unexpected.Log.Error("the store is on fire");

        // Dispose is called by hand, not through using, so that Assert.Throws can catch its
        // failure.
        var failure = Assert.Throws<TrueException>(unexpected.Dispose);
        Assert.Contains("the store is on fire", failure.Message, StringComparison.Ordinal);

        var expected = new TestLog();
        expected.Log.Error("the store is on fire");
        Assert.Equal(["the store is on fire"], expected.TakeErrors());
        expected.Dispose();
    }
}
