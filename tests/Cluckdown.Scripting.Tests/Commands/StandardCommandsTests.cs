/*
 * Exercises the commands for preferences, the log, overlay buttons, screenshots and the object
 * tree. Most tests run a whole script and then inspect the engine's preferences, frame count or
 * log, or the runner's output and failure. Where timing matters, a test starts the runner, calls
 * BeforeFrame and acts on the engine itself before driving the script to its end. A later
 * "set-pref after 1" line serves as a marker: the key exists once the script has got that far.
 */
using Cluckdown.Engine.Prefs;
using Cluckdown.Scripting.Running;
using Cluckdown.Scripting.Tests.Fixtures;
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Commands;

public class StandardCommandsTests : ScriptTest
{
    /// <summary>
    /// The spelling picks the kind: 1 is an int, 1.0 a float, and "1" in quotes a string, as is a
    /// bare word.
    /// </summary>
    [Theory]
    [InlineData("1", PreferenceKind.Int, "1")]
    [InlineData("-7", PreferenceKind.Int, "-7")]
    [InlineData("1.0", PreferenceKind.Float, "1")]
    [InlineData("0.25", PreferenceKind.Float, "0.25")]
    [InlineData("\"1\"", PreferenceKind.String, "1")]
    [InlineData("Bob", PreferenceKind.String, "Bob")]
    public void SetPref_StoresTheKindTheValueIsWrittenAs(string value, PreferenceKind kind, string stored)
    {
        ScriptHarness.AssertPassed(Harness.Run($"set-pref Key {value}"));

        var prefs = Harness.Engine.Prefs;
        // The fallbacks match none of the expected texts, so a key that was never stored cannot
        // pass by accident.
        var found = kind switch
        {
            PreferenceKind.Int => prefs.GetInt("Key", int.MinValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
            PreferenceKind.Float => prefs.GetFloat("Key", float.NaN).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => prefs.GetString("Key", "(none)"),
        };
        Assert.Equal(stored, found);
    }

    /// <summary>
    /// 0.75009 lies within the tolerance around 0.75. Zero is a stored 0, which passes, whereas the
    /// missing key in the next test fails even when 0 is expected.
    /// </summary>
    [Theory]
    [InlineData("Money 10000")]
    [InlineData("Volume 0.75")]
    [InlineData("Volume 0.75009")]
    [InlineData("Name \"Hen\"")]
    [InlineData("Name Hen")]
    [InlineData("Zero 0")]
    public void ExpectPref_PassesWhenTheKeyHoldsThatKindAndValue(string expectation)
    {
        SeedPrefs();

        ScriptHarness.AssertPassed(Harness.Run("expect-pref " + expectation));
    }

    /// <summary>
    /// The kind is compared as well as the value: Ratio holds 2 as a float, so an expected int 2
    /// fails although the numbers are equal.
    /// </summary>
    [Theory]
    [InlineData("Money 9950", "expected int 9950, found int 10000")]
    [InlineData("Money 10000.0", "expected float 10000.0, found int 10000")]
    [InlineData("Money \"10000\"", "expected string \"10000\", found int 10000")]
    [InlineData("Volume 0.7502", "expected float 0.7502, found float 0.75")]
    [InlineData("Volume 1", "expected int 1, found float 0.75")]
    [InlineData("Ratio 2", "expected int 2, found float 2")]
    [InlineData("Name hen", "expected string \"hen\", found string \"Hen\"")]
    [InlineData("Missing 0", "expected int 0, found no value")]
    public void ExpectPref_FailsOnAnotherValueKindOrAMissingKey(string expectation, string message)
    {
        SeedPrefs();

        var runner = Harness.Run("expect-pref " + expectation);

        Assert.Equal($"line 1: expect-pref {expectation.Split(' ')[0]}: {message}", runner.FailureMessage);
    }

    /// <summary>
    /// Preferences have no true-or-false kind, and 3000000000 is past the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("expect-pref Key true", "expect-pref: expected an int (1), a float (1.0) or a text (\"1\"), as stored preferences are, found true")]
    [InlineData("set-pref Key 3000000000", "set-pref: expected a whole number that fits an int, found 3000000000")]
    [InlineData("set-pref 3 1", "set-pref: expected a name or a quoted text, found 3")]
    public void PrefCommands_RejectValuesAStoreCannotHold(string line, string message)
    {
        Assert.Equal($"line 1: {message}", Harness.Run(line).FailureMessage);
    }

    [Fact]
    public void SetPref_ThenExpectPref_RoundTripsEachKind()
    {
        ScriptHarness.AssertPassed(Harness.Run("set-pref MuteState 1\nset-pref Sens 2.5\nset-pref Who \"Hen\"\nframes 1\nexpect-pref MuteState 1\nexpect-pref Sens 2.5\nexpect-pref Who Hen"));
    }

    [Fact]
    public void ExpectLog_FindsALineLoggedSinceTheScriptBegan()
    {
        Harness.Engine.Log.Info("NO SAVED DATA before the script");
        var runner = Harness.Run("scene Test\nexpect-log \"Scene 'Test' loaded\"\nexpect-log \"NO SAVED DATA\"");

        Assert.Equal("line 3: expect-log \"NO SAVED DATA\": no line containing it was logged since the script began", runner.FailureMessage);
    }

    [Fact]
    public void ExpectLog_SeesWarningsAndErrorsToo()
    {
        Harness.ExpectErrors("coop on fire");
        var runner = Harness.Start("frames 1\nexpect-log \"coop on fire\"\nexpect-log ammo");
        // Begins the script, which then pauses on "frames 1". The two messages logged below
        // therefore count as logged since it began, and they are there before the expect-log lines
        // run. A match needs only part of a line: "coop on fire" is found in "the coop on fire".
        runner.BeforeFrame();
        Harness.Engine.Log.Error("the coop on fire");
        Harness.Engine.Log.Warning("low ammo");

        ScriptHarness.AssertPassed(Harness.Drive(runner));
    }

    /// <summary>
    /// Loading the scene takes frame 1. With no hidden pass the button is drawn and pressed in
    /// frame 2; with one, the probe skips frame 2 and is pressed in frame 3. The three extra frames
    /// show that the press is not repeated.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    public void Press_PressesTheButtonOnceBeforeTheNextLineRuns_EvenWhenItIsDrawnAFrameLate(int hiddenPasses, int frame)
    {
        var runner = Harness.Run($"scene Test\nset GuiProbe.HiddenPasses {hiddenPasses}\npress \"{GuiProbe.Label}\"\nexpect GuiProbe.Presses 1\nexpect GameEngine.Time.FrameCount {frame}\nframes 3\nexpect GuiProbe.Presses 1");

        ScriptHarness.AssertPassed(runner);
    }

    /// <summary>
    /// A label must match in full, so "Kill" does not press "Kill Monster". In the second case both
    /// frames go on hidden passes, so no button is seen at all. The count of 3 is one frame for the
    /// scene plus the two that press waits.
    /// </summary>
    [Theory]
    [InlineData("press \"Kill\"", 0, "press \"Kill\": no overlay button \"Kill\" was drawn in the next 2 frames; the buttons drawn were \"Kill Monster\"")]
    [InlineData("press \"Kill Monster\"", 2, "press \"Kill Monster\": no overlay button \"Kill Monster\" was drawn in the next 2 frames; no overlay button was drawn")]
    public void Press_OnAButtonNoOverlayDrawsInTheNextTwoFrames_FailsNamingTheButtonsDrawn(string press, int hiddenPasses, string message)
    {
        var runner = Harness.Run($"scene Test\nset GuiProbe.HiddenPasses {hiddenPasses}\n{press}\nset-pref after 1");

        Assert.Equal($"line 3: {message}", runner.FailureMessage);
        Assert.Equal(0, Harness.Find<GuiProbe>().Presses);
        Assert.Equal(3, Harness.Engine.Time.FrameCount);
        Assert.False(Harness.Engine.Prefs.HasKey("after"));
    }

    /// <summary>
    /// The default options supply no screenshot callback here, so the command warns and the script
    /// carries on instead of failing.
    /// </summary>
    [Fact]
    public void Screenshot_WithoutAWindowIsSkippedWithAWarning()
    {
        var runner = Harness.Run("screenshot menu\nset-pref after 1");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(["screenshot menu skipped: no window"], runner.Output);
        Assert.Equal(1, Harness.Engine.Log.WarningCount);
        Assert.True(Harness.Engine.Prefs.HasKey("after"));
    }

    [Fact]
    public void Screenshot_CallsTheHostWithTheName()
    {
        var taken = new List<string>();
        var harness = Track(new ScriptHarness { Options = new ScriptOptions { Screenshot = taken.Add } });

        ScriptHarness.AssertPassed(harness.Run("screenshot \"main menu\"\nframes 1\nscreenshot shop"));

        Assert.Equal(["main menu", "shop"], taken);
        Assert.Equal(0, harness.Engine.Log.WarningCount);
    }

    [Fact]
    public void Screenshot_CapturesTheFrameAsTheScriptLeftIt_BeforeTheNextLineActs()
    {
        var taken = new List<string>();
        var harness = Track(new ScriptHarness { Options = new ScriptOptions { Screenshot = taken.Add } });
        var runner = harness.Start("screenshot before\nset-pref after 1");

        // The host saves the picture at the end of the frame the request was made in.
        runner.BeforeFrame();
        // Finishes the frame without calling the runner again, so the marker key would exist by
        // now only if the next line had run in the same frame as the request.
        harness.Engine.Step(1f / 60f);

        Assert.Equal(["before"], taken);
        Assert.False(harness.Engine.Prefs.HasKey("after"), "the line after the screenshot acted on the captured frame");
        ScriptHarness.AssertPassed(harness.Drive(runner));
        Assert.True(harness.Engine.Prefs.HasKey("after"));
    }

    /// <summary>
    /// The first dump runs before a scene is loaded and gives the "(no objects)" line. Each level
    /// is indented by two spaces, and an object without components gets no colon.
    /// </summary>
    [Fact]
    public void Dump_WritesTheTreeIndentedWithTagsInactiveMarksAndComponents()
    {
        var runner = Harness.Run("dump\nscene Tree\ndump");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(
        [
            "(no objects)",
            "Farm (tag Ground)",
            "  Barn (inactive): Wallet, Saver",
            "  Coop: Toggle",
            "Sky",
        ], runner.Output);
    }

    /// <summary>
    /// Call this before the script runs. Ratio is a whole number stored as a float and Zero a
    /// stored 0, which lets tests tell kind from value and zero from missing.
    /// </summary>
    private void SeedPrefs()
    {
        var prefs = Harness.Engine.Prefs;
        prefs.SetInt("Money", 10000);
        prefs.SetInt("Zero", 0);
        prefs.SetFloat("Volume", 0.75f);
        prefs.SetFloat("Ratio", 2f);
        prefs.SetString("Name", "Hen");
    }
}
