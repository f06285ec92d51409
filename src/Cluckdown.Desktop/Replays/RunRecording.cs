using Cluckdown.Desktop.Hosting;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Replays;
using Cluckdown.Game.Levels;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// The recording of a run from its first frame, with the build, the seed, the settings and the save it started on; each
/// mission's load is marked on the way, so that the mission just played can be saved as a replay that starts there.
/// </summary>
internal sealed class RunRecording
{
    private readonly ReplayRecorder _recorder;

    /// <summary>Goes on with <paramref name="recorder"/>, marking each mission <paramref name="engine"/> loads from now on.</summary>
    public RunRecording(ReplayRecorder recorder, GameEngine engine)
    {
        _recorder = recorder;
        var levels = engine.Services.Find<ILevelProgress>();
        engine.Scenes.SceneBuilding += scene =>
        {
            if (levels?.Configuration.ForScene(scene) is { IsMission: true })
                _recorder.MarkStart(scene);
        };
    }

    public ReplayRecorder Recorder => _recorder;

    /// <summary>Starts recording the session's next frame on; call it once the first scene is built, before any frame.</summary>
    public static RunRecording Start(GameSession session, LaunchOptions options, bool shelf) => new(
        ReplayRecorder.Start(
            session.Engine,
            new ReplayHeader(BuildIdentity.Current, ProcessorFeatures.Current, options.Seed, RecordedSettings.Of(options, shelf), default, session.StartValues, [])),
        session.Engine);

    /// <summary>Writes the whole run so far to <paramref name="path"/>; see <see cref="Write"/>.</summary>
    public string? Save(string path) => Write(path, _recorder.ToReplay());

    /// <summary>
    /// Writes the latest mission, from its load on, to <paramref name="path"/>: the whole run when it began in that mission
    /// (its first scene's build comes before the recording), or when no mission was loaded since; see <see cref="Write"/>.
    /// </summary>
    public string? SaveMission(string path) => Write(path, _recorder.FromMark());

    /// <summary>Writes <paramref name="replay"/> whole or not at all; returns why it could not, or null. Between frames only.</summary>
    private static string? Write(string path, Replay replay)
    {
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
