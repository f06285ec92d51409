using Cluckdown.Engine.Replays;

namespace Cluckdown.Engine.Tests.Replays;

internal static class ReplayFiles
{
    /// <summary>The replay as a fresh process would have it: written out and read back.</summary>
    public static Replay ThroughAFile(Replay replay)
    {
        using var file = new MemoryStream();
        ReplayFile.Write(file, replay);
        file.Position = 0;
        return ReplayFile.Read(file);
    }
}
