/*
 * Feeds hand-made input frames to a ConsolePrompt and checks its input line, its output and the
 * engine's preferences. Frame sends a key tap, text or both, and Hold sends a press, its repeats
 * and a release; both end each frame with Update, whose result tells whether the console is open.
 * The prompt runs its lines through a ScriptRunner on a real GameEngine, so a command such as
 * set-pref shows its effect in Prefs. One InputFrame and one prompt last for the whole test, so
 * each step builds on those before it.
 */
using Cluckdown.Desktop.DevConsole;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Player;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.Tests.DevConsole;

public sealed class ConsolePromptTests : IDisposable
{
    private readonly TestLog _log = new();
    private readonly GameEngine _engine;
    private readonly InputFrame _frame = new();
    private readonly ConsolePrompt _prompt;

    public ConsolePromptTests()
    {
        _engine = new GameEngine(new EngineOptions { Log = _log.Log });
        GameActions.Install(_engine);
        _prompt = new ConsolePrompt(new ScriptRunner(_engine, source: null), _engine.Input.Actions, GameActions.Console);
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Backquote_OpensAndCloses_AndReachesNeitherTheConsoleNorTheGame()
    {
        // The key arrives together with the character it types, so the prompt has to open and also
        // remove that character from its own input and from the frame the game reads next.
        Assert.True(Frame(press: Key.Backquote, text: "`"));
        Assert.Equal(string.Empty, _prompt.Input);
        Assert.Equal(string.Empty, _frame.Text.ToString());
        Assert.False(Frame(press: Key.Backquote, text: "`"));
        Assert.Equal(string.Empty, _frame.Text.ToString());
    }

    [Fact]
    public void ThePlayersOwnConsoleKey_TogglesIt_AndBackquoteThenIsJustACharacter()
    {
        _engine.Input.Actions.Rebind(GameActions.Console, [InputBinding.Of(Key.F1)]);

        // Sent while the console is closed, this backquote must be dropped. The input later holds
        // a single one, which is the one typed after F1 opened the console.
        Assert.False(Frame(press: Key.Backquote, text: "`"));
        Assert.True(Frame(press: Key.F1));
        Frame(press: Key.Backquote, text: "`");
        Assert.Equal("`", _prompt.Input);
        Assert.False(Frame(press: Key.F1));
    }

    [Fact]
    public void WhileClosed_TypingGoesNowhere()
    {
        Assert.False(Frame(text: "dump"));
        Assert.Equal(string.Empty, _prompt.Input);
    }

    [Fact]
    public void Enter_RunsTheLine_AndShowsItsOutput()
    {
        Frame(press: Key.Backquote);
        Frame(text: "set-pref Coins 12");
        Frame(press: Key.Enter);

        Assert.Equal(12, _engine.Prefs.GetInt("Coins"));
        // The line is echoed behind a "> " prefix and not marked as an error.
        Assert.Contains(_prompt.Lines, l => l.Text == "> set-pref Coins 12" && !l.IsError);
        Assert.Equal(string.Empty, _prompt.Input);
    }

    [Fact]
    public void AFailingLine_IsShownAsAnError_AndTheConsoleStaysUsable()
    {
        Frame(press: Key.Backquote);
        Frame(text: "no-such-command");
        Frame(press: Key.Enter);
        // The failed line must have been cleared by now; otherwise this text would be added to it
        // and the preference would not be set.
        Frame(text: "set-pref After 1");
        Frame(press: Key.Enter);

        Assert.Contains(_prompt.Lines, l => l.IsError);
        Assert.Equal(1, _engine.Prefs.GetInt("After"));
    }

    [Fact]
    public void BackspaceAndHistory_EditTheLine()
    {
        Frame(press: Key.Backquote);
        Frame(text: "dumpx");
        Frame(press: Key.Backspace);
        Assert.Equal("dump", _prompt.Input);
        Frame(press: Key.Enter);

        // Up brings back the line just run, and Down from that newest entry returns to an empty
        // line.
        Frame(press: Key.Up);
        Assert.Equal("dump", _prompt.Input);
        Frame(press: Key.Down);
        Assert.Equal(string.Empty, _prompt.Input);
    }

    [Fact]
    public void HoldingTheConsoleKey_OpensItOnce_AndTypesNothingWhileItRepeats()
    {
        // Built by hand because Frame releases the key in the frame that pressed it, while this
        // key has to stay down.
        _frame.BeginFrame();
        _frame.Press(Key.Backquote);
        _frame.Text.Append('`');
        Assert.True(_prompt.Update(_frame));
        for (var i = 0; i < 3; i++)
        {
            _frame.BeginFrame();
            // A repeat must not count as a new press, or the console would close on the first one.
            // Each repeat also brings another backquote character, which must be swallowed too.
            _frame.Repeat(Key.Backquote);
            _frame.Text.Append('`');
            Assert.True(_prompt.Update(_frame));
        }

        Assert.Equal(string.Empty, _prompt.Input);
        Assert.Equal(string.Empty, _frame.Text.ToString());
    }

    [Fact]
    public void AHeldBackspace_DeletesForThePressAndEachRepeat_WhileAHeldEnterRunsTheLineOnce()
    {
        Frame(press: Key.Backquote);
        Frame(text: "set-pref Runs 1xyz");
        // One press and two repeats delete three characters, which takes off "xyz" and leaves the
        // 1.
        Hold(Key.Backspace, repeats: 2);
        Assert.Equal("set-pref Runs 1", _prompt.Input);

        Hold(Key.Enter, repeats: 2);
        // Typed without Enter, so it should stay in the input while Runs keeps the value 1 from
        // the line that was run.
        Frame(text: "set-pref Runs 2");

        Assert.Equal(1, _engine.Prefs.GetInt("Runs"));
        Assert.Single(_prompt.Lines, l => l.Text == "> set-pref Runs 1");
        Assert.Equal("set-pref Runs 2", _prompt.Input);
    }

    /// <summary>A frame in which the key goes down, <paramref name="repeats"/> in which the system repeats it, and one in which it comes up.</summary>
    private void Hold(Key key, int repeats)
    {
        _frame.BeginFrame();
        _frame.Press(key);
        _prompt.Update(_frame);
        for (var i = 0; i < repeats; i++)
        {
            _frame.BeginFrame();
            _frame.Repeat(key);
            _prompt.Update(_frame);
        }

        // The release gets a frame of its own, so the key is up before the next step begins.
        _frame.BeginFrame();
        _frame.Release(key);
        _prompt.Update(_frame);
    }

    /// <summary>
    /// Sends one frame and returns whether the console is open after it. The key goes down and up
    /// within the frame, so it is a tap and is not still held in the next call. With no arguments
    /// changed from their defaults, the frame is empty.
    /// </summary>
    private bool Frame(Key? press = null, string text = "")
    {
        _frame.BeginFrame();
        if (press is { } key)
        {
            _frame.Press(key);
            _frame.Release(key);
        }

        _frame.Text.Append(text);
        return _prompt.Update(_frame);
    }
}
