/*
 * Records runs of ReplayRig, plays them back in a second rig, and checks that the playback matches
 * or that a difference is noticed. Each test starts a ReplayRecorder before stepping the engine,
 * turns the recording into a replay, then alternates BeginFrame and Step until the player has no
 * next frame. The rig's echo lines show what input the game read, and StateCheck sums up the state
 * it reached. The first test is driven by Script and WindowOfFrame; the others script no input, so
 * just a different seed or a deliberate move sets their two runs apart.
 */
using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Replays;
using Cluckdown.Engine.Tests.Input;

namespace Cluckdown.Engine.Tests.Replays;

public class ReplayTests
{
    /// <summary>
    /// Eight frame lengths taken in turn, so 240 frames go through them 30 times. Half a second
    /// stands for a stall, and NaN is a delta the clock counts as no time.
    /// </summary>
    private static readonly float[] Deltas = [1f / 60f, 1f / 60f, 0.021f, 1f / 15f, 1f / 60f, 0.5f, float.NaN, 1f / 240f];

    [Fact]
    public void ARecordedRun_PlaysBackThroughAFile_WithTheSameInputAndStateEveryFrame()
    {
        var recorded = new ReplayRig();
        var input = new ScriptedInput();
        recorded.Engine.Input.AddSource(input);
        Script(input, recorded);
        var recorder = ReplayRecorder.Start(recorded.Engine, ReplayRig.Header());
        var recordedChecks = new List<ulong>();
        for (var i = 0; i < 240; i++)
        {
            // Runs before the step, so the frame about to run already sees the new window state.
            WindowOfFrame(recorded, i);
            recorded.Engine.Step(Deltas[i % Deltas.Length]);
            recordedChecks.Add(StateCheck.Full(recorded.Engine));
        }

        var replay = ReplayFiles.ThroughAFile(recorder.ToReplay());
        // The same seed and setup, but no input source and no window changes: whatever its echo
        // shows of those came out of the replay.
        var played = new ReplayRig();
        var player = ReplayPlayer.Start(played.Engine, replay);
        var playedChecks = new List<ulong>();
        while (player.HasNextFrame)
        {
            // BeginFrame makes the recorded frame current and returns its delta, so it has to be
            // called once before each Step.
            played.Engine.Step(player.BeginFrame());
            playedChecks.Add(StateCheck.Full(played.Engine));
        }

        Assert.Equal(recorded.Echo.Lines, played.Echo.Lines);
        // One check a frame, 240 in all, which is stricter than the player's own checks about once
        // a second and points at the first frame that differs.
        Assert.Equal(recordedChecks, playedChecks);
        Assert.True(player.EndedAsRecorded());
        Assert.Equal(ReplayRig.Header().Settings, replay.Header.Settings);
        Assert.Equal(ReplayRig.Header().StartValues, replay.Header.StartValues);
        // The names come back in the order the rig's constructor defined them.
        Assert.Equal(["Walk", "Hop", "Fire"], replay.Header.Actions);
    }

    [Fact]
    public void APlaybackOfAnotherSeed_StopsAtTheFirstCheck()
    {
        var recorded = new ReplayRig(seed: 7);
        var recorder = ReplayRecorder.Start(recorded.Engine, ReplayRig.Header());
        recorded.Engine.Step(200, 1f / 60f);

        // With no input scripted the walker neither moves nor hops, so the seed has to show in the
        // check by itself.
        var played = new ReplayRig(seed: 8);
        var player = ReplayPlayer.Start(played.Engine, ReplayFiles.ThroughAFile(recorder.ToReplay()));
        while (player.HasNextFrame)
            played.Engine.Step(player.BeginFrame());

        // The random numbers differ from the start; the first check is where game time reaches a second.
        Assert.False(player.EndedAsRecorded());
        Assert.Equal(60, player.Drift!.Value.Frame);
        // 200 frames were recorded, but a drift makes HasNextFrame false, so the loop ends at
        // frame 60.
        Assert.Equal(60, player.Frame);
    }

    [Fact]
    public void APlaybackWhoseGameGoesOtherwise_StopsWithinASecondOfGameTime_NamingTheFrame()
    {
        var recorded = new ReplayRig();
        var recorder = ReplayRecorder.Start(recorded.Engine, ReplayRig.Header());
        recorded.Engine.Step(300, 1f / 60f);

        var played = new ReplayRig();
        var player = ReplayPlayer.Start(played.Engine, ReplayFiles.ThroughAFile(recorder.ToReplay()));
        while (player.HasNextFrame)
        {
            played.Engine.Step(player.BeginFrame());
            // Moved by something that is no input.
            if (player.Frame == 101)
                played.Echo.Transform.Position += Vector3.UnitX;

        }

        var drift = Assert.IsType<ReplayDrift>(player.Drift);
        // The move comes after frame 101 has run, so 102 is the first frame that can differ.
        // Checks are a second of game time apart, 60 frames here, so one must fall by 162.
        Assert.InRange(drift.Frame, 102, 102 + 60);
        Assert.False(drift.AtEnd);
        Assert.Equal(drift.Frame, player.Frame);
        // The bracket after the number makes the whole number match: 12 would not pass for 120.
        Assert.Contains($"at frame {drift.Frame} (", drift.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("the walker, after the last check of the run")]
    [InlineData("the stone, which the checks every second do not look at")]
    public void AGameThatGoesOtherwiseUnseenByTheChecksOnTheWay_IsCaughtAtTheEnd(string moved)
    {
        var recorded = new ReplayRig();
        var recorder = ReplayRecorder.Start(recorded.Engine, ReplayRig.Header());
        // 130 frames put the checks on the way near frames 60 and 120 and leave about ten frames
        // that just the comparison at the end covers.
        recorded.Engine.Step(130, 1f / 60f);
        var replay = recorder.ToReplay();

        var played = new ReplayRig();
        var player = ReplayPlayer.Start(played.Engine, replay);
        while (player.HasNextFrame)
        {
            played.Engine.Step(player.BeginFrame());
            // Moved by something that is no input: the walker after the check at two seconds, the stone early on.
            if (moved.StartsWith("the walker", StringComparison.Ordinal) && player.Frame == 125)
                played.Echo.Transform.Position += Vector3.UnitX;
            // The stone has no body, so the checks at 60 and 120 pass over it although it has been
            // out of place since frame 30.
            if (moved.StartsWith("the stone", StringComparison.Ordinal) && player.Frame == 30)
                played.Stone.Transform.Position += Vector3.UnitX;
        }

        Assert.False(player.EndedAsRecorded());
        Assert.True(player.Drift!.Value.AtEnd);
        // The playback ran all 130 frames, and the drift is put at the last one, not at the frame
        // of the move.
        Assert.Equal(130, player.Drift!.Value.Frame);
    }

    /// <summary>A bit of everything a player, a bot and a script do, spread over the run's frames.</summary>
    private static void Script(ScriptedInput input, ReplayRig rig)
    {
        // Each Then is the input of one frame: 18 here and 200 in the loop below make 218, so the
        // last 22 of the 240 recorded frames have no scripted input.
        input
            .Then(f => f.Press(Key.W))
            .Then(f => f.MouseDelta += new Vector2(3.25f, -0.5f))
            .Then(f => f.MouseDelta += new Vector2(-0f, 0f))
            .Then(f =>
            {
                f.Press(Key.Space);
                // Down and up within one frame: a replay that kept just the keys held at the end
                // of a frame would lose this tap.
                f.Release(Key.Space);
                f.PressMouse(MouseButton.Left);
            })
            .Then(f => f.Repeat(Key.W))
            .Then(f =>
            {
                f.ReleaseMouse(MouseButton.Left);
                f.PressMouse(MouseButton.Right);
                f.ReleaseMouse(MouseButton.Right);
                f.Wheel = -1f;
            })
            .Then(f =>
            {
                f.MousePosition = new Vector2(640.5f, 12f);
                // Text beyond ASCII, with an emoji that takes two chars in a .NET string, has to
                // come through the file whole.
                f.Text.Append("Hen é🐔");
                // An action pressed with no key behind it, so the replay must carry actions as
                // well as keys.
                f.PressAction(ReplayRig.Hop);
            })
            .Then(f =>
            {
                f.ReleaseAction(ReplayRig.Hop);
                f.PressAction(ReplayRig.Fire);
                f.Release(Key.W);
            })
            .Then(f => f.Held.Remove(Key.Space))
            .Then(f => rig.Engine.Input.KeyboardCaptured = true)
            .Then(f => f.Press(Key.Backquote))
            .Then(f =>
            {
                // Set on the engine, not on the input frame; the echo prints it, so a playback
                // must restore it too.
                rig.Engine.Input.KeyboardCaptured = false;
                f.Release(Key.Backquote);
                f.ReleaseAction(ReplayRig.Fire);
            })
            .Then(f => Pad(f, "Hen Pad", p =>
            {
                p.Press(PadButton.A);
                p.LeftStick = new Vector2(0.5f, -0.25f);
            }))
            .Then(f => Pad(f, "Hen Pad", p =>
            {
                p.RightTrigger = 0.8f;
                p.RightStick = new Vector2(-1f, 0.3f);
                p.LeftStick = new Vector2(0.5f, -0.25f);
            }))
            .Then(f => Pad(f, "Hen Pad", p =>
            {
                p.Release(PadButton.A);
                p.RightTrigger = 0.4f;
            }))
            .Then(f => Pad(f, "Hen Pad", p =>
            {
                p.Press(PadButton.X);
                p.Release(PadButton.X);
            }))
            .Then(f => Pad(f, "Rooster Pad", p => p.Press(PadButton.Start)))
            .Then(_ => { });
        for (var i = 0; i < 200; i++)
        {
            // Worked out here, not in the lambda: the lambdas run later and share the loop's i, so
            // they would all see 200.
            var look = new Vector2(MathF.Sin(i) * 7.3f, MathF.Cos(i * 0.7f));
            input.Then(f => f.MouseDelta += look);
        }
    }

    /// <summary>A pad that reports this frame, as a window's does every frame it is plugged in.</summary>
    private static void Pad(InputFrame frame, string name, Action<PadFrame> report)
    {
        frame.Pad.Connected = true;
        frame.Pad.Name = name;
        report(frame.Pad);
    }

    private static void WindowOfFrame(ReplayRig rig, int frame)
    {
        if (frame == 20)
            (rig.Engine.Screen.Width, rig.Engine.Screen.Height) = (1920, 1080);
        if (frame == 40)
            rig.Engine.Screen.Fullscreen = true;
        // Set on every frame: focus is lost for the 11 frames from 50 to 60 and comes back at 61.
        rig.Engine.Application.IsFocused = frame is < 50 or > 60;
    }
}
