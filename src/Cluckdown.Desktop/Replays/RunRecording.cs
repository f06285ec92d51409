using Cluckdown.Desktop.Hosting;
using Cluckdown.Engine.Replays;

namespace Cluckdown.Desktop.Replays;

/// <summary>The recording of a run from its first frame, with the build, the seed, the settings and the save it started on.</summary>
internal sealed class RunRecording(ReplayRecorder recorder)
{
    public ReplayRecorder Recorder => recorder;

    /// <summary>Starts recording the session's next frame on; call it once the first scene is built, before any frame.</summary>
    public static RunRecording Start(GameSession session, LaunchOptions options, bool shelf) => new(ReplayRecorder.Start(
        session.Engine,
        new ReplayHeader(BuildIdentity.Current, ProcessorFeatures.Current, options.Seed, RecordedSettings.Of(options, shelf), default, session.StartValues, [])));

    /// <summary>Writes the run so far to <paramref name="path"/>, whole or not at all; returns why it could not, or null. Between frames only.</summary>
    public string? Save(string path)
    {
        var replay = recorder.ToReplay();
        var partial = path + ".part";
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
                Directory.CreateDirectory(folder);
            using (var file = File.Create(partial))
                ReplayFile.Write(file, replay);
            File.Move(partial, path, overwrite: true);
            return null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(partial);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing was written, or it cannot be removed either: the message says what went wrong first.
            }

            return problem.Message;
        }
    }
}
