/*
 * Checks that an ActionDriver, added to the engine as an input source, can hold, tap and release
 * actions and move the mouse from code. The tests give the driver an order, step the engine, and
 * read the outcome through the engine's Input as a game would. An order takes effect in the next
 * step, not at the call.
 */
using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Input;

public class ActionDriverTests
{
    private static readonly InputAction Sprint = new("Sprint", InputBinding.Of(Key.LeftShift));

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AHold_LastsItsSecondsOfUnscaledTime_WhateverTheTimeScale(float timeScale)
    {
        var (test, driver) = WithDriver();
        test.Engine.Time.TimeScale = timeScale;
        driver.Hold(Sprint, 0.5);

        var held = new List<bool>();
        var released = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            test.Step();
            held.Add(test.Engine.Input.GetAction(Sprint));
            released += test.Engine.Input.GetActionUp(Sprint) ? 1 : 0;
        }

        // At 60 frames a second, 0.5 seconds is 30 frames. Counting from the start of the list
        // also requires the hold to begin in the very first step.
        Assert.Equal(30, held.TakeWhile(h => h).Count());
        Assert.DoesNotContain(true, held.Skip(30));
        // The ten spare frames would show a second release or a hold that came back.
        Assert.Equal(1, released);
    }

    [Fact]
    public void ATap_IsPressedInTheNextFrame_AndLetGoInTheOneAfter()
    {
        var (test, driver) = WithDriver();
        var input = test.Engine.Input;
        driver.Tap(Sprint);

        test.Step();
        Assert.Equal((true, true), (input.GetAction(Sprint), input.GetActionDown(Sprint)));
        test.Step();
        Assert.Equal((false, true), (input.GetAction(Sprint), input.GetActionUp(Sprint)));
    }

    [Fact]
    public void AnEndlessHold_LastsUntilReleased()
    {
        var (test, driver) = WithDriver();
        driver.Hold(Sprint, double.PositiveInfinity);

        // Ten seconds of frames, after which the action must still be held.
        test.Step(600);
        Assert.True(test.Engine.Input.GetAction(Sprint));
        driver.Release(Sprint);
        test.Step();
        Assert.True(test.Engine.Input.GetActionUp(Sprint));
    }

    [Fact]
    public void Look_AddsItsMotionToTheNextFrameOnly()
    {
        var (test, driver) = WithDriver();
        driver.Look(new Vector2(2.5f, -1f));
        driver.Look(new Vector2(0.25f, 0f));

        test.Step();
        // Both calls add up before the frame: 2.5 + 0.25 = 2.75. These values are exact in binary,
        // so no tolerance is needed.
        Assert.Equal(new Vector2(2.75f, -1f), test.Engine.Input.MouseDelta);
        test.Step();
        Assert.Equal(Vector2.Zero, test.Engine.Input.MouseDelta);
    }

    /// <summary>
    /// NaN needs its own row because a test such as seconds &lt;= 0 is false for it. Infinity is
    /// allowed and means an endless hold.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    public void AHoldOfNoTime_IsRefused(double seconds)
    {
        var (_, driver) = WithDriver();

        Assert.Throws<ArgumentOutOfRangeException>(() => driver.Hold(Sprint, seconds));
    }

    private static (TestEngine Test, ActionDriver Driver) WithDriver()
    {
        var test = new TestEngine();
        // The action must be defined before input is asked about it, as an unknown action throws.
        test.Engine.Input.Actions.Define([Sprint]);
        var driver = new ActionDriver(test.Engine.Time);
        test.Engine.Input.AddSource(driver);
        return (test, driver);
    }
}
