/*
 * Draws the border of what a script may read, write and call. The first tests run one line or a
 * few after "scene Test" and compare the exact failure message, or require a pass. The last asks
 * ScriptReach directly which kind it gives a type, since that kind decides where a path has to
 * stop. Refusals, read-only failures and permitted access have separate tests, so a change to the
 * rules shows which side of the border moved.
 */
using System.Reflection;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Scripting.Paths;
using Cluckdown.Scripting.Tests.Fixtures;
using Cluckdown.Scripting.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Cluckdown.Scripting.Tests.Paths;

public sealed class ScriptReachTests : ScriptTest
{
    /// <summary>
    /// The second value is the part of the path that the message must blame, which is the first
    /// step that is out of reach: Stash.Kind.Assembly is refused at Stash.Kind. Values such as null
    /// or 0 only complete the expect line, as the refusal comes before any comparison. Stash.Open
    /// is refused by name, while Stash.Handle is declared as object, so the message speaks of what
    /// it returned.
    /// </summary>
    [Theory]
    [InlineData("expect GameEngine.Prefs null", "GameEngine.Prefs")]
    [InlineData("expect GameEngine.Log.ErrorCount 0", "GameEngine.Log")]
    [InlineData("expect GameEngine.Scheduler null", "GameEngine.Scheduler")]
    [InlineData("expect GameEngine.Lifecycle null", "GameEngine.Lifecycle")]
    [InlineData("expect GameEngine.Services null", "GameEngine.Services")]
    [InlineData("expect GameEngine.Audio null", "GameEngine.Audio")]
    [InlineData("expect Saver.Log.ErrorCount 0", "Saver.Log")]
    [InlineData("expect Saver.Input null", "Saver.Input")]
    [InlineData("expect Saver.GameObject.Engine.Resources null", "Saver.GameObject.Engine.Resources")]
    [InlineData("expect GameEngine.Scenes._builders.Count 2", "GameEngine.Scenes._builders")]
    [InlineData("expect GameEngine.Scenes._log null", "GameEngine.Scenes._log")]
    [InlineData("expect GameEngine.Scenes.SceneLoaded null", "GameEngine.Scenes.SceneLoaded")]
    [InlineData("expect GameEngine.RenderSettings.GroundHeight null", "GameEngine.RenderSettings.GroundHeight")]
    [InlineData("expect SettingsPanel.Play.Clicked null", "SettingsPanel.Play.Clicked")]
    [InlineData("expect Stash.Opened null", "Stash.Opened")]
    [InlineData("expect Stash.Kind.Assembly null", "Stash.Kind")]
    [InlineData("expect Stash._hidden null", "Stash._hidden")]
    [InlineData("expect Stash._things[0] null", "Stash._things[0]")]
    [InlineData("expect PreferenceStores.FileName \"prefs.db\"", "PreferenceStores")]
    [InlineData("expect SqlitePreferenceStore.FilePath x", "SqlitePreferenceStore")]
    [InlineData("expect Log.ErrorCount 0", "Log")]
    [InlineData("call GameEngine.Step 1", "GameEngine.Step")]
    [InlineData("call GameEngine.CreateObject x", "GameEngine.CreateObject")]
    [InlineData("call GameEngine.Time.Advance 1", "GameEngine.Time.Advance")]
    [InlineData("call GameEngine.Scenes.Register x null", "GameEngine.Scenes.Register")]
    [InlineData("call GameEngine.Scenes.LoadSceneAsync Tree", "GameEngine.Scenes.LoadSceneAsync")]
    [InlineData("call Saver.RunStart", "Saver.RunStart")]
    [InlineData("call Saver.StartCoroutine null", "Saver.StartCoroutine")]
    [InlineData("call Saver.GetType", "Saver.GetType")]
    [InlineData("call Saver.MemberwiseClone", "Saver.MemberwiseClone")]
    [InlineData("call Stash.Dispose", "Stash.Dispose")]
    [InlineData("call Stash.Open", "Stash.Open")]
    [InlineData("call Stash.Handle", "what Stash.Handle returned")]
    [InlineData("call Wallet._history.Add 4", "Wallet._history.Add")]
    [InlineData("call Wallet._history.Clear", "Wallet._history.Clear")]
    [InlineData("call Wallet.Owner.GetEnumerator", "Wallet.Owner.GetEnumerator")]
    public void APathOrCallIntoThePlumbing_FailsItsLineSayingWhatWasRefused(string line, string refused)
    {
        var runner = Harness.Run("scene Test\n" + line);

        Assert.Equal($"line 2: refused: {refused} is part of the engine's plumbing", runner.FailureMessage);
        // Matters for the Stash.Dispose case: the call must be refused before it runs, not merely
        // reported afterwards.
        Assert.False(Harness.Find<Stash>().Disposed);
    }

    /// <summary>
    /// Covers access that must keep working. A time scale set through GameEngine is read back
    /// through Saver, showing that both reach the same state. LoadScene and Invoke are followed by
    /// "frames 1" because their effect is only expected after a frame. Private fields are no
    /// obstacle in themselves: Stash._things[1] holds the number 3 and can be read, although the
    /// stream at index 0 cannot.
    /// </summary>
    [Theory]
    [InlineData("expect GameEngine.Time.TimeScale 1\nset GameEngine.Time.TimeScale 0.5\nexpect Saver.Time.TimeScale 0.5")]
    [InlineData("expect GameEngine.Scenes.ActiveSceneName Test\nexpect GameEngine.Scenes.IsLoadPending false")]
    [InlineData("call GameEngine.Scenes.LoadScene Tree\nframes 1\nexpect GameEngine.Scenes.ActiveSceneName Tree")]
    [InlineData("expect GameEngine.Quality.CurrentIndex 3\ncall GameEngine.Quality.SetLevel 1\nexpect GameEngine.Quality.Current.Name Low")]
    [InlineData("set GameEngine.Application.TargetFrameRate 30\nexpect GameEngine.Application.TargetFrameRate 30")]
    [InlineData("expect GameEngine.Screen.Width 1280\nexpect GameEngine.RenderSettings.FogDensity 0.008")]
    [InlineData("expect GameEngine.Objects[0].Name Bank\nexpect Saver.Engine.Time.FrameCount 1\nexpect GameTime.FixedDeltaTime 0.02")]
    [InlineData("expect Stash.Secret 7\nexpect Stash._secret 7\nexpect Stash._things[1] 3\nexpect Stash._things.Count 2")]
    [InlineData("expect Wallet.History.Count 3\nexpect Wallet.Owner.Length 3\nexpect Bank.Transform.LocalPosition.X 0")]
    [InlineData("call Saver.Invoke Save 0\nframes 1\nexpect Saver.Calls[0] Save()")]
    public void TheGameAndTheEnginesGameState_StayWithinReach(string lines)
    {
        ScriptHarness.AssertPassed(Harness.Run("scene Test\n" + lines));
    }

    /// <summary>
    /// The results follow from Wallet's starting values: 5 coins formatted with D3 give "005", and
    /// a rate of 0.5 compared with 1.0 gives -1. Stash.Count is declared as object like Handle, but
    /// returns a plain number, so it is let through.
    /// </summary>
    [Theory]
    [InlineData("call Wallet.Owner.ToUpper", "Wallet.Owner.ToUpper returned \"HEN\"")]
    [InlineData("call Wallet._coins.ToString D3", "Wallet._coins.ToString returned \"005\"")]
    [InlineData("call Wallet._rate.CompareTo 1.0", "Wallet._rate.CompareTo returned -1")]
    [InlineData("call Stash.Count", "Stash.Count returned 2")]
    [InlineData("call GameEngine.Scenes.Exists Tree", "GameEngine.Scenes.Exists returned true")]
    public void PlainValueReads_AreCalledAndTheirResultWritten(string line, string output)
    {
        var runner = Harness.Run("scene Test\n" + line);

        ScriptHarness.AssertPassed(runner);
        // Compares the whole output, so an extra line would fail as well.
        Assert.Equal([output], runner.Output);
    }

    /// <summary>
    /// The blame falls on the part that cannot be written. For Forward.X that is Forward, not X,
    /// because the changed vector would have to be stored back in it.
    /// </summary>
    [Theory]
    [InlineData("set GameEngine.Time.FrameCount 0", "'FrameCount' is read-only")]
    [InlineData("set GameEngine.Objects[0] null", "'[0]' is read-only")]
    [InlineData("set Settings.Transform.Children[0] null", "'[0]' is read-only")]
    [InlineData("set Wallet.History[0] 9", "'[0]' is read-only")]
    [InlineData("set Bank.Transform.Forward.X 1", "'Forward' is read-only")]
    public void AWriteThroughAReadOnlyPart_Fails(string line, string message)
    {
        var runner = Harness.Run("scene Test\n" + line);

        // The slice drops the value after the last space, so "set Wallet.History[0] 9" becomes
        // "set Wallet.History[0]", the prefix the message is expected to carry.
        Assert.Equal($"line 2: {line[..line.LastIndexOf(' ')]}: {message}", runner.FailureMessage);
        // History starts with 1, so this shows that the refused write of 9 did not get through.
        Assert.Equal(1, Harness.Find<Wallet>().History[0]);
    }

    /// <summary>
    /// Generic types go by their outer type: List&lt;Wallet&gt; is a Collection and
    /// Func&lt;Wallet&gt; is Plumbing, though Wallet itself is Game. A nullable float counts as the
    /// value it wraps. Mode here is the enum in Cluckdown.Scripting.Tests, because C# looks in
    /// enclosing namespaces before the using directives at the top.
    /// </summary>
    [Theory]
    [InlineData(typeof(Wallet), "Game")]
    [InlineData(typeof(Button), "EngineObject")]
    [InlineData(typeof(GameObject), "EngineObject")]
    [InlineData(typeof(GameEngine), "Engine")]
    [InlineData(typeof(QualitySettings), "EngineState")]
    [InlineData(typeof(Color), "Value")]
    [InlineData(typeof(float?), "Value")]
    [InlineData(typeof(System.Numerics.Vector3), "Value")]
    [InlineData(typeof(Mode), "Game")]
    [InlineData(typeof(List<Wallet>), "Collection")]
    [InlineData(typeof(int[]), "Collection")]
    [InlineData(typeof(IReadOnlyList<int>), "Collection")]
    [InlineData(typeof(IEnumerator<int>), "Plumbing")]
    [InlineData(typeof(Action), "Plumbing")]
    [InlineData(typeof(Func<Wallet>), "Plumbing")]
    [InlineData(typeof(Type), "Plumbing")]
    [InlineData(typeof(MethodInfo), "Plumbing")]
    [InlineData(typeof(Assembly), "Plumbing")]
    [InlineData(typeof(FileStream), "Plumbing")]
    [InlineData(typeof(SqliteConnection), "Plumbing")]
    [InlineData(typeof(IPreferenceStore), "Plumbing")]
    [InlineData(typeof(Log), "Plumbing")]
    [InlineData(typeof(IntPtr), "Plumbing")]
    public void KindOf_PutsEachTypeWhereItsReachEnds(Type type, string kind)
    {
        // Only the assembly that holds Wallet is passed in, which is what makes its types count as
        // Game.
        Assert.Equal(kind, new ScriptReach([typeof(Wallet).Assembly]).KindOf(type).ToString());
    }
}
