using Cluckdown.Desktop.DevConsole;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Running;
using Cluckdown.Engine.Input;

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
        _prompt = new ConsolePrompt(new ScriptRunner(_engine, source: null));
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Backquote_OpensAndCloses_AndReachesNeitherTheConsoleNorTheGame()
    {
        Assert.True(Frame(press: Key.Backquote, text: "`"));
        Assert.Equal(string.Empty, _prompt.Input);
        Assert.Equal(string.Empty, _frame.Text.ToString());
        Assert.False(Frame(press: Key.Backquote, text: "`"));
        Assert.Equal(string.Empty, _frame.Text.ToString());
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
        Assert.Contains(_prompt.Lines, l => l.Text == "> set-pref Coins 12" && !l.IsError);
        Assert.Equal(string.Empty, _prompt.Input);
    }

    [Fact]
    public void AFailingLine_IsShownAsAnError_AndTheConsoleStaysUsable()
    {
        Frame(press: Key.Backquote);
        Frame(text: "no-such-command");
        Frame(press: Key.Enter);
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

        Frame(press: Key.Up);
        Assert.Equal("dump", _prompt.Input);
        Frame(press: Key.Down);
        Assert.Equal(string.Empty, _prompt.Input);
    }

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
