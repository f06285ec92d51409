using System.Runtime.CompilerServices;
using Cluckdown.Desktop.Input;
using Cluckdown.Desktop.Replays;
using Cluckdown.Desktop.UI;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Replays;
using Cluckdown.Game;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// What a window run gets ready while its window is being made, since none of it needs the window: the session with its
/// first scene built, the script and the console's runner, the fonts' atlases and the connection for raw mouse
/// buttons. Made on worker threads; nothing else touches any of it until the window exists and the task is awaited.
/// </summary>
internal sealed record WindowStart(
    GameSession? Session, string? Error, ScriptRunner? Script, ScriptRunner? Console, FontRaster? Font, FontRaster? BoldFont, RawButtonEvents? Buttons)
{
    public static async Task<WindowStart> PrepareAsync(
        LaunchOptions options, string? scriptText, string folder, DataFolderLock? folderLock, IAudioBackend audio, Action<string> screenshot, Replay? replay)
    {
        // The font and what the game makes once per process are made beside the store's opening, which waits on the disk.
        var font = Task.Run(Fonts.RasteriseRegular);
        // The splash's title is bold, so the first frame would otherwise rasterise that face on the window's thread.
        var bold = Task.Run(Fonts.RasteriseBold);
        // A window run records from its first frame, and the recording names the build by a digest of its code.
        _ = Task.Run(() => BuildIdentity.Current);
        _ = Task.Run(CluckdownGame.Warm);
        // The key table is the first frame's input read's first call; its generic code is compiled at run time.
        _ = Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(KeyMap).TypeHandle));
        var buttons = Task.Run(RawButtonEvents.TryOpen);
        var session = GameSession.Open(options, folder, audio, echoToConsole: true, out var error, folderLock, replay);
        if (session is null)
        {
            (await buttons.ConfigureAwait(false))?.Dispose();
            return new WindowStart(null, error, null, null, null, null, null);
        }

        var engine = session.Engine;
        // The runners capture the log from here on, so expect-log also sees what the first scene's build logs.
        var script = ScriptFile.Load(options, scriptText, engine, screenshot);
        var console = new ScriptRunner(engine, source: null, ConsoleSetup.Options(screenshot));
        // A replay that begins at a mission's load builds it in its first frame, as the recorded run did.
        if (replay?.Header.Start is null)
            engine.Scenes.LoadPendingNow();
        // Laid out once here, off the window's thread, so the first frame finds the layout's code compiled; that frame
        // lays it out again, with the window's size and font.
        engine.UI.RefreshLayout();
        return new WindowStart(
            session, null, script, console, await font.ConfigureAwait(false), await bold.ConfigureAwait(false), await buttons.ConfigureAwait(false));
    }
}
