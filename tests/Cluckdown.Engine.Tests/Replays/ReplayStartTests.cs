using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Replays;
using Cluckdown.Engine.Tests.Input;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Replays;

/// <summary>
/// A replay that begins at a scene load in the middle of a run: a new engine, seeded otherwise and with nothing of the run
/// before, plays the frames from the load on as the run played them, from what the recording kept of that moment.
/// </summary>
public class ReplayStartTests
{
    private const int LoadAsked = 40;
    private const int Frames = 240;
    private static readonly float[] Deltas = [1f / 60f, 0.021f, 1f / 15f, 1f / 60f, 0.013f, 1f / 240f];

    [Fact]
    public void AReplayFromASceneLoad_PlaysInANewEngine_AsTheRunPlayedFromThere()
    {
        var recorded = new Rig(seed: 7);
        var recorder = ReplayRecorder.Start(recorded.Engine, ReplayRig.Header());
        recorded.Engine.Scenes.SceneBuilding += scene =>
        {
            if (scene == Rig.Yard)
                recorder.MarkStart(scene);
        };
        var input = new ScriptedInput();
        recorded.Engine.Input.AddSource(input);
        Script(input, recorded);
        var recordedChecks = new List<ulong>();
        for (var i = 0; i < Frames; i++)
        {
            if (i == LoadAsked)
                recorded.Engine.Scenes.LoadScene(Rig.Yard);
            recorded.Engine.Step(Deltas[i % Deltas.Length]);
            if (i >= LoadAsked)
                recordedChecks.Add(StateCheck.Full(recorded.Engine));
        }

        var replay = ReplayFiles.ThroughAFile(recorder.FromMark());
        var played = new Rig(seed: 99, inMenu: false);
        var player = ReplayPlayer.Start(played.Engine, replay);
        var playedChecks = new List<ulong>();
        while (player.HasNextFrame)
        {
            played.Engine.Step(player.BeginFrame());
            playedChecks.Add(StateCheck.Full(played.Engine));
        }

        Assert.Equal(Frames - LoadAsked, replay.FrameCount);
        Assert.Equal(Rig.Yard, replay.Header.Start!.Scene);
        Assert.Equal(recorded.Lines, played.Lines);
        Assert.Equal(recordedChecks, playedChecks);
        Assert.True(player.EndedAsRecorded());
        // What the run carried reached the yard: the held key kept from play until let go, the walk after it, the hops.
        Assert.Contains(recorded.Lines, line => line.StartsWith("built", StringComparison.Ordinal) && line.Contains("W held", StringComparison.Ordinal)
            && line.Contains(nameof(InputDevice.Gamepad), StringComparison.Ordinal));
        Assert.Equal(42, played.Carried.Score);
        Assert.True(recorded.Walker!.Position.Z > 0.5f, $"the walker is at {recorded.Walker.Position}");
    }

    [Fact]
    public void ALoadTheGameCannotCarryItsStateFrom_IsNoStart_AndTheReplayIsTheWholeRun()
    {
        var recorded = new Rig(seed: 7);
        var recorder = ReplayRecorder.Start(recorded.Engine, ReplayRig.Header());
        recorded.Engine.Scenes.SceneBuilding += recorder.MarkStart;
        recorded.Engine.Step(10, 1f / 60f);
        recorded.Engine.Scenes.LoadScene(Rig.Yard);
        recorded.Engine.Step(10, 1f / 60f);
        recorded.Carried.Busy = true;
        recorded.Engine.Scenes.LoadScene(Rig.Yard);
        recorded.Engine.Step(10, 1f / 60f);

        var replay = recorder.FromMark();

        Assert.Null(replay.Header.Start);
        Assert.Equal(30, replay.FrameCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(16 * 1024)]
    [InlineData(16 * 1024 + 1)]
    [InlineData(40_000)]
    [InlineData(50_000)]
    public void TheRecordedBytes_FromAnyPlace_AreTheBytesFromThere(int from)
    {
        var bytes = new ReplayBuffer();
        for (var i = 0; i < 50_000; i++)
            bytes.Byte((byte)(i * 7));

        var tail = bytes.ToArray(from);

        Assert.Equal(Enumerable.Range(from, 50_000 - from).Select(i => (byte)(i * 7)), tail);
    }

    /// <summary>
    /// W and a pad's stick held through the load; the clock slowed, a lower quality and a score before it; taps and look
    /// after, and the pad let go and pulled out.
    /// </summary>
    private static void Script(ScriptedInput input, Rig rig)
    {
        for (var i = 0; i < Frames; i++)
        {
            var frame = i;
            input.Then(f =>
            {
                if (frame == 10)
                    f.Press(Key.W);
                if (frame == 20)
                {
                    rig.Engine.Time.TimeScale = 0.5f;
                    rig.Engine.Quality.SetLevel(1);
                    rig.Carried.Score = 42;
                }

                if (frame == 39)
                    f.MousePosition = new Vector2(300f, 200f);
                if (frame == 70)
                    f.Release(Key.W);
                if (frame == 80)
                    f.Press(Key.W);
                if (frame % 17 == 0)
                {
                    f.Press(Key.Space);
                    f.Release(Key.Space);
                }

                if (frame is >= 30 and < 130)
                {
                    (f.Pad.Connected, f.Pad.Name) = (true, "Test pad");
                    f.Pad.LeftStick = frame is < 60 or >= 90 ? new Vector2(0f, 1f) : Vector2.Zero;
                }

                f.MouseDelta += new Vector2(MathF.Sin(frame) * 3f, 0.25f);
            });
        }
    }

    /// <summary>
    /// Two scenes: a menu that holds play back and draws random numbers, with a lamp kept across loads; a yard whose build
    /// draws random numbers and reads the input left from the frame before, with a walker moved through the gate and the look
    /// that hops at random on frames picked by its object's number, and counts its fixed steps.
    /// </summary>
    private sealed class Rig
    {
        public const string Menu = "menu";
        public const string Yard = "yard";

        /// <param name="seed">The engine's seed.</param>
        /// <param name="inMenu">Whether it starts in the menu; a playback starts with no scene, as its first frame loads one.</param>
        public Rig(int seed, bool inMenu = true)
        {
            Engine = TestEngines.Create(new EngineOptions { Seed = seed });
            Engine.Input.Actions.Define([ReplayRig.Walk, ReplayRig.Hop, ReplayRig.Fire]);
            Carried = new LampAndScore(Engine);
            Engine.Services.Add<ICarriedState>(Carried);
            Engine.Scenes.Register(Menu, BuildMenu);
            Engine.Scenes.Register(Yard, BuildYard);
            if (!inMenu)
                return;
            Engine.Scenes.LoadScene(Menu);
            Engine.Scenes.LoadPendingNow();
        }

        public GameEngine Engine { get; }

        public LampAndScore Carried { get; }

        public List<string> Lines { get; } = [];

        public Transform? Walker { get; private set; }

        private void BuildMenu(GameEngine engine)
        {
            engine.CreateObject("Menu").AddComponent<MenuHold>();
            for (var i = 0; i < 5; i++)
                engine.CreateObject("Menu item");
            if (!Carried.HasLamp)
                LampAndScore.MakeLamp(engine);
        }

        private void BuildYard(GameEngine engine)
        {
            var input = engine.Input;
            Lines.Add(string.Join(" | ", "built", engine.Random.Range(0, 1000), engine.Time.Time.ToString("R", CultureInfo.InvariantCulture),
                engine.Time.FrameCount, engine.Quality.CurrentIndex, input.Frame.Held.Contains(Key.W) ? "W held" : "W up", input.Frame.MousePosition,
                input.GetAction(ReplayRig.Walk), input.PlayHasInput, input.LastDevice, Carried.Score));
            var walker = engine.CreateObject("Walker");
            walker.AddComponent<SphereCollider>();
            walker.AddComponent<Rigidbody>().IsKinematic = true;
            walker.AddComponent<Walking>().Lines = Lines;
            Walker = walker.Transform;
        }
    }

    private sealed class MenuHold : Component
    {
        protected override void Update()
        {
            Input.HoldPlayBack();
            _ = Random.Value;
        }
    }

    private sealed class Walking : Component
    {
        private int _fixedSteps;

        public List<string> Lines { get; set; } = [];

        protected override void FixedUpdate() => _fixedSteps++;

        protected override void Update()
        {
            if (Input.GetAction(ReplayRig.Walk))
                Transform.Position += new Vector3(0f, 0f, 2f * Time.DeltaTime);
            Transform.Position += new Vector3(Input.MoveStick.X, 0f, Input.MoveStick.Y) * Time.DeltaTime;
            if (Input.GetActionDown(ReplayRig.Hop) && (Time.FrameCount + GameObject.Id) % 3 == 0)
                Transform.Position += new Vector3(Random.Range(-1f, 1f), 0f, 0f);
            Transform.Rotation *= Quaternion.CreateFromYawPitchRoll(Input.LookDelta.X * 0.01f, 0f, 0f);
            Lines.Add(string.Join(" | ", Time.FrameCount, Time.Time.ToString("R", CultureInfo.InvariantCulture), _fixedSteps, Input.GetAction(ReplayRig.Walk),
                Input.LookDelta, Input.MoveStick, Input.PadInUseLost, Transform.Position));
        }
    }

    /// <summary>The test game's own carried state: a score kept in a service, and a lamp kept across loads.</summary>
    private sealed class LampAndScore(GameEngine engine) : ICarriedState
    {
        public int Score { get; set; }

        /// <summary>In the middle of something that cannot be carried.</summary>
        public bool Busy { get; set; }

        public bool HasLamp => engine.Find("Lamp") is not null;

        public static void MakeLamp(GameEngine engine) => engine.KeepAcrossLoads(engine.CreateObject("Lamp"));

        public IReadOnlyList<KeyValuePair<string, string>>? Save() =>
            Busy ? null : [new("score", Score.ToString(CultureInfo.InvariantCulture)), new("lamp", HasLamp ? "1" : "0")];

        public void Restore(IReadOnlyList<KeyValuePair<string, string>> saved)
        {
            foreach (var (name, value) in saved)
            {
                if (name == "score")
                    Score = int.Parse(value, CultureInfo.InvariantCulture);
                else if (name == "lamp" && value == "1")
                    MakeLamp(engine);
            }
        }
    }
}
