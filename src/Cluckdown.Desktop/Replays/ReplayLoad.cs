using Cluckdown.Engine.Replays;

namespace Cluckdown.Desktop.Replays;

/// <summary>Opens a replay to play: one that cannot be read, or that another build recorded, is refused in one line.</summary>
internal static class ReplayLoad
{
    /// <summary>The replay at <paramref name="path"/>, or null with the line that says why it cannot be played.</summary>
    public static Replay? Open(string path, out string? refusal)
    {
        Replay replay;
        try
        {
            using var file = File.OpenRead(path);
            replay = ReplayFile.Read(file);
        }
        catch (ReplayFileException problem)
        {
            refusal = $"The replay '{path}' cannot be played: the file {problem.Message}.";
            return null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            refusal = $"The replay '{path}' cannot be read: {problem.Message}";
            return null;
        }

        refusal = replay.Header.Build == BuildIdentity.Current
            ? null
            : $"The replay '{path}' was recorded by {replay.Header.Build}, and this is {BuildIdentity.Current}: a replay plays back only in the build that recorded it.";
        return refusal is null ? replay : null;
    }

    /// <summary>A warning when this processor's vector instructions differ from the recording's, or null.</summary>
    public static string? ProcessorWarning(Replay replay) =>
        replay.Header.Processor == ProcessorFeatures.Current
            ? null
            : $"This replay was recorded on a processor with '{replay.Header.Processor}', and this one has '{ProcessorFeatures.Current}': the physics may round otherwise here, and the run drift from its recording.";
}
