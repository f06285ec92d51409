/*
 * Checks DisplaySync.Cap's order of choice: a command-line rate wins and turns syncing off.
 */
using Cluckdown.Desktop.Hosting;

namespace Cluckdown.Desktop.Tests.Hosting;

public sealed class DisplaySyncTests
{
    [Theory]
    [InlineData(null, 30, false, 60, 30, false)]
    [InlineData(null, 144, false, 60, 144, false)]
    [InlineData(null, 0, false, 60, 0, false)]
    [InlineData(null, 30, true, 75, 75, true)]
    [InlineData(null, 30, true, 0, 60, true)]
    [InlineData(20, 30, true, 75, 20, false)]
    [InlineData(0, 144, false, 60, 0, false)]
    public void TheCap_IsTheCommandLinesThenTheDisplaysWhenSyncedThenTheGames(int? commandLine, int target, bool vsync, int refresh, int frameRate, bool synced)
    {
        Assert.Equal((frameRate, synced), DisplaySync.Cap(commandLine, target, vsync, refresh));
    }
}
