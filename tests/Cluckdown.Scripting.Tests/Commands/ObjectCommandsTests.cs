using Cluckdown.Scripting.Tests.Fixtures;
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Commands;

public class ObjectCommandsTests : ScriptTest
{
    [Theory]
    [InlineData("expect Wallet._coins 5")]
    [InlineData("expect Wallet._coins 5.00009")]
    [InlineData("expect Wallet._coins 4.99991")]
    [InlineData("expect Wallet._rate 0.5")]
    [InlineData("expect Wallet._rate 0.50009")]
    [InlineData("expect Wallet._serial 42")]
    [InlineData("expect Wallet.Owner Hen")]
    [InlineData("expect Wallet.Owner \"Hen\"")]
    [InlineData("expect Wallet.Partner null")]
    [InlineData("expect Wallet._history[2] 3")]
    [InlineData("expect Wallet._history.Count 3")]
    [InlineData("expect Wallet[1]._coins 7")]
    [InlineData("expect Wallet[1]._rate 1.25")]
    [InlineData("expect Bank2.Wallet._coins 7")]
    [InlineData("expect Bank[0].Wallet.Owner Hen")]
    [InlineData("expect Saver.Mode Easy")]
    [InlineData("expect Saver.Mode 0")]
    [InlineData("expect SettingsPanel.Title \"Options\"")]
    [InlineData("expect Title.Text.text Options")]
    [InlineData("expect SettingsPanel.Volume 0")]
    [InlineData("expect SettingsPanel.Mute true")]
    [InlineData("expect SettingsPanel.Mute.value true")]
    [InlineData("expect SettingsPanel.Detail.Options[2] High")]
    [InlineData("expect SettingsPanel.PlayerName \"\"")]
    [InlineData("expect SettingsPanel.Shop.interactable false")]
    [InlineData("expect SettingsPanel.Play.interactable true")]
    [InlineData("expect Settings.Advanced.active false")]
    [InlineData("expect Settings.Advanced.Reset.active true")]
    [InlineData("expect Advanced.Toggle.value true")]
    [InlineData("expect Toggle[1].active false")]
    [InlineData("expect Toggle[1].GameObject.Name Advanced")]
    [InlineData("expect Button[2].GameObject.Name Reset")]
    [InlineData("expect Settings.Transform.Children.Count 8")]
    [InlineData("expect GameEngine.Time.TimeScale 1")]
    public void Expect_PassesWhenTheValueMatches(string line)
    {
        // Numbers match within a small tolerance: 5.00009 passes for 5, while 5.0002 fails in the
        // next test. A control stands for its value, an enum matches by name or number, and quotes
        // around a text are optional. `Reset` reads as active under the inactive `Advanced`, so
        // `active` is the object's own flag, and `Toggle[1]` shows that an index also counts
        // components on inactive objects.
        ScriptHarness.AssertPassed(Harness.Run("scene Test\n" + line));
    }

    [Theory]
    [InlineData("expect Wallet._coins 5.0002", "expect Wallet._coins: expected 5.0002, found 5")]
    [InlineData("expect Wallet._rate 0.5002", "expect Wallet._rate: expected 0.5002, found 0.5")]
    [InlineData("expect Wallet._coins \"5\"", "expect Wallet._coins: expected \"5\", found 5")]
    [InlineData("expect Wallet._coins true", "expect Wallet._coins: expected true, found 5")]
    [InlineData("expect Wallet.Owner hen", "expect Wallet.Owner: expected hen, found \"Hen\"")]
    [InlineData("expect Wallet.Owner null", "expect Wallet.Owner: expected null, found \"Hen\"")]
    [InlineData("expect SettingsPanel.Mute 1", "expect SettingsPanel.Mute: expected 1, found true")]
    [InlineData("expect SettingsPanel.Shop.interactable true", "expect SettingsPanel.Shop.interactable: expected true, found false")]
    [InlineData("expect Saver.Mode Hard", "expect Saver.Mode: expected Hard, found Easy")]
    [InlineData("expect SettingsPanel.Play 1", "expect SettingsPanel.Play: expected 1, found Play (Button)")]
    public void Expect_FailsSayingWhatItExpectedAndFound(string line, string message)
    {
        // Kinds are not mixed: a quoted `"5"` is a text and does not equal the number 5, 1 does
        // not equal true, and texts are compared with case. A found text is shown in quotes, which
        // tells it apart from a number or an enum name.
        var runner = Harness.Run("scene Test\n" + line);

        Assert.Equal(1, runner.ExitCode);
        // The message names the path and both values, so someone reading the log can see the
        // mismatch without running the script again.
        Assert.Equal($"line 2: {message}", runner.FailureMessage);
    }

    [Theory]
    [InlineData("expect Wallet._coinz 5", "no field or property '_coinz' on Wallet")]
    [InlineData("expect Tally.Cont 1", "no field or property 'Cont' on Tally")]
    [InlineData("expect Nobody.x 1", "no type or object named 'Nobody'")]
    [InlineData("expect Wallet[5]._coins 1", "Wallet[5]: there are only 2 live Wallet")]
    [InlineData("expect Saver[1].Mode Easy", "Saver[1]: there is only 1 live Saver")]
    [InlineData("expect Settings[1].active true", "Settings[1]: there is only 1 objects named 'Settings'")]
    [InlineData("expect Camera.Depth 1", "no live Camera in the scene")]
    [InlineData("expect Wallet.Partner.Owner x", "expected an object at Wallet.Partner, found null")]
    [InlineData("expect Wallet._history[9] 1", "Wallet._history has 3 elements, so there is no [9]")]
    [InlineData("expect Wallet.Owner[0] H", "Wallet.Owner is a String, not an array or list, so it takes no [0]")]
    [InlineData("expect Tally[1].Count 1", "Tally[1]: an index picks an instance, and Tally is not a component type")]
    [InlineData("expect Tally 1", "Tally is a type, not an object: name one of its static fields or properties")]
    [InlineData("expect Settings.Nothing 1", "no field, property, component or child 'Nothing' on object 'Settings'")]
    [InlineData("expect GameTime.Time 1", "'Time' of GameTime belongs to an instance, and GameTime is not a component type")]
    public void APathThatDoesNotResolve_FailsSayingWhere(string line, string message)
    {
        var runner = Harness.Run("scene Test\nframes 1\n" + line);

        Assert.Equal($"line 3: {message}", runner.FailureMessage);
    }

    [Theory]
    [InlineData("set SettingsPanel.Volume 0.5", "Volume 0.5")]
    [InlineData("set SettingsPanel.Volume.value 0.5", "Volume 0.5")]
    [InlineData("set Slider.value 0.5", "Volume 0.5")]
    [InlineData("set Volume.Slider 0.5", "Volume 0.5")]
    [InlineData("set SettingsPanel.Volume 1", "Volume 1")]
    [InlineData("set SettingsPanel.Mute false", "Mute False")]
    [InlineData("set SettingsPanel.Detail 2", "Detail 2")]
    [InlineData("set SettingsPanel.Detail.value 2", "Detail 2")]
    [InlineData("set SettingsPanel.PlayerName Bob", "PlayerName Bob")]
    [InlineData("set SettingsPanel.PlayerName \"Bob Hen\"", "PlayerName Bob Hen")]
    public void Set_OnAControlChangesItAsAPersonWouldSoItsHandlerFiresOnce(string line, string change)
    {
        // The line runs twice, yet only one change is recorded, because setting a control to the
        // value it already has does not fire its handler. A new row should therefore use a value
        // other than the starting one, as `Mute false` does where the scene starts with true.
        var runner = Harness.Run($"scene Test\n{line}\n{line}");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal([change], Harness.Find<SettingsPanel>().Changes);
    }

    [Fact]
    public void Set_AssignsPrivateFieldsPropertiesAndStaticsOfTheirType()
    {
        var runner = Harness.Run("scene Test\nset Wallet._coins 9\nset Wallet[1]._rate 3\nset Wallet.Owner \"Rooster\"\nset Saver.Mode Hard");

        ScriptHarness.AssertPassed(runner);
        var wallets = Harness.Engine.FindObjectsOfType<Wallet>().ToList();
        // The rate of the first wallet must still be 0.5, which shows that `Wallet[1]` changed the
        // second one only. The whole number 3 is accepted for a float field.
        Assert.Equal((9, 0.5f, "Rooster"), (wallets[0].Coins, wallets[0].Rate, wallets[0].Owner));
        Assert.Equal(3f, wallets[1].Rate);
        Assert.Equal(Mode.Hard, Harness.Find<Saver>().Mode);
    }

    [Fact]
    public void Set_WritesAStructMemberBackIntoItsHolder()
    {
        // `LocalPosition` is a struct, so reading it gives a copy. Setting `Y` has to store the
        // changed copy back in the transform, or the position would stay as it was; the list
        // element is likewise replaced in place.
        var runner = Harness.Run("scene Test\nset Bank.Transform.LocalPosition.Y 2.5\nset Wallet._history[1] 20");

        ScriptHarness.AssertPassed(runner);
        Assert.Equal(2.5f, Harness.Find<Wallet>().Transform.LocalPosition.Y);
        Assert.Equal([1, 20, 3], Harness.Find<Wallet>().History);
    }

    [Fact]
    public void Set_ActiveAndInteractableChangeTheObjectAndTheControl()
    {
        // Making `Advanced` active also makes the toggle on it active in the hierarchy, which the
        // script checks through the engine's own property rather than through `active`.
        var runner = Harness.Run("scene Test\nset Settings.Advanced.active true\nset SettingsPanel.Shop.interactable true\nexpect Advanced.Toggle.GameObject.ActiveInHierarchy true");

        ScriptHarness.AssertPassed(runner);
        Assert.True(Harness.Find<SettingsPanel>().Shop.Interactable);
    }

    [Theory]
    [InlineData("set Wallet._coins abc", "set Wallet._coins: expected a whole number, found abc")]
    [InlineData("set Wallet._coins 2.5", "set Wallet._coins: expected a whole number, found 2.5")]
    [InlineData("set Wallet._rate yes", "set Wallet._rate: expected a number, found yes")]
    [InlineData("set SettingsPanel.Mute 1", "set SettingsPanel.Mute: expected true or false, found 1")]
    [InlineData("set Saver.Mode Medium", "set Saver.Mode: expected one of Easy, Hard, found Medium")]
    [InlineData("set Wallet._serial 1", "set Wallet._serial: '_serial' is read-only")]
    [InlineData("set Wallet.Coins 1", "set Wallet.Coins: 'Coins' is read-only")]
    [InlineData("set Wallet.Transform 1", "set Wallet.Transform: 'Transform' is read-only")]
    [InlineData("set Wallet.Partner 1", "set Wallet.Partner: expected a Wallet, which a script cannot write, found 1")]
    [InlineData("set Bank 1", "set Bank: object 'Bank' is no field, property or control")]
    [InlineData("set Wallet._rate 1000000000000000000000000000000000000000", "set Wallet._rate: 1000000000000000000000000000000000000000 is too large for a float; a value set must be a finite number")]
    [InlineData("set Wallet.Owner null", "set Wallet.Owner: 'Owner' must hold a String; null is refused")]
    [InlineData("set Wallet._gameObject null", "set Wallet._gameObject: '_gameObject' is read-only")]
    [InlineData("set Wallet._enabled false", "set Wallet._enabled: '_enabled' is read-only")]
    public void Set_FailsOnAValueTheMemberCannotTake(string line, string message)
    {
        // A read-only member is reported as such even when the value would not fit either, as in
        // `set Wallet.Transform 1`. Otherwise the value is checked against the member's type: 2.5
        // is not cut down to an int, 1 does not stand for true, and a number beyond the float
        // range is refused instead of becoming infinity.
        var runner = Harness.Run("scene Test\n" + line);

        Assert.Equal($"line 2: {message}", runner.FailureMessage);
    }

    [Theory]
    [InlineData("click SettingsPanel.Play", 1, 0, null)]
    [InlineData("click Play", 1, 0, null)]
    [InlineData("click Play.Button", 1, 0, null)]
    [InlineData("click SettingsPanel.Shop", 0, 0, "click SettingsPanel.Shop ignored: the button is not interactable")]
    [InlineData("click Reset", 0, 0, "click Reset ignored: object 'Reset' is not active in the scene")]
    public void Click_ClicksAsAPersonWouldAndSaysWhenItIsIgnored(string line, int playClicks, int shopClicks, string? output)
    {
        var runner = Harness.Run("scene Test\n" + line);

        // An ignored click is not an error: the script passes and leaves one line that says why.
        // `Reset` is ignored although its own flag is true, because its parent `Advanced` is
        // inactive.
        ScriptHarness.AssertPassed(runner);
        var panel = Harness.Find<SettingsPanel>();
        Assert.Equal((playClicks, shopClicks), (panel.PlayClicks, panel.ShopClicks));
        // A null `output` in a row means the click landed and nothing may be written.
        Assert.Equal(output is null ? [] : [output], runner.Output);
    }

    [Fact]
    public void Click_OnADisabledButtonIsIgnored()
    {
        // This run only loads the scene, so that the panel exists and its button can be disabled
        // from C#. The harness keeps its engine between runs, so the second script meets the same
        // button.
        Harness.Run("scene Test");
        Harness.Find<SettingsPanel>().Play.Enabled = false;

        var runner = Harness.Run("click Play");

        Assert.Equal(["click Play ignored: the button is disabled"], runner.Output);
        Assert.Equal(0, Harness.Find<SettingsPanel>().PlayClicks);
    }

    [Theory]
    [InlineData("click Wallet.Owner", "click Wallet.Owner: expected a Button, found \"Hen\"")]
    [InlineData("click Bank", "click Bank: expected a Button, found object 'Bank'")]
    public void Click_OnSomethingThatIsNoButtonFails(string line, string message)
    {
        // A target of the wrong kind fails the script, unlike a real button that cannot be clicked
        // just now, which is only reported. `Bank` does resolve, but only to an object, and the
        // message says so.
        var runner = Harness.Run("scene Test\n" + line);

        Assert.Equal($"line 2: {message}", runner.FailureMessage);
    }

    [Fact]
    public void Paths_SeeObjectsMadeAfterTheScriptStartedAndForgetDestroyedOnes()
    {
        // The script is started but not run through, so the test can change the scene between the
        // `scene` line and the two `expect` lines.
        var runner = Harness.Start("scene Test\nexpect Wallet[1].Owner Late\nexpect Wallet[1]._coins 5");

        runner.BeforeFrame();
        Harness.Engine.Step(1f / 60f);
        Harness.Engine.CreateObject("Late").AddComponent<Wallet>().Owner = "Late";
        // The new wallet comes after the two from the scene, so index 1 is still the scene's
        // second wallet. Once that one is destroyed, `Late` moves up to `Wallet[1]`, and its 5
        // coins, where the old one had 7, show that the index is counted again when the line runs.
        Harness.Engine.Destroy(Harness.Engine.FindObjectsOfType<Wallet>().ElementAt(1).GameObject);
        Harness.Drive(runner);

        ScriptHarness.AssertPassed(runner);
    }
}
