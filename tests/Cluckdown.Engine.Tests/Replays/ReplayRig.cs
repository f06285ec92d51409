using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Engine.Replays;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Replays;

/// <summary>
/// A small game to record and play back: a walker (a kinematic body) moved by actions, the look and random hops, and an
/// echo of every input the game can read, one line a frame, so a playback that hands the game anything else shows in
/// the lines.
/// </summary>
internal sealed class ReplayRig
{
    public static readonly InputAction Walk = new("Walk", InputBinding.Of(Key.W));
    public static readonly InputAction Hop = new("Hop", InputBinding.Of(Key.Space));
    public static readonly InputAction Fire = new("Fire", InputBinding.Of(MouseButton.Left));

    public ReplayRig(int seed = 7)
    {
        Engine = TestEngines.Create(new EngineOptions { Seed = seed });
        Engine.Input.Actions.Define([Walk, Hop, Fire]);
        var walker = Engine.CreateObject("Walker");
        Echo = walker.AddComponent<InputEcho>();
        walker.AddComponent<RandomWalker>();
        // A body that moves, as the checks a recording makes every second look at those.
        walker.AddComponent<SphereCollider>();
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        Stone = Engine.CreateObject("Stone");
    }

    public GameEngine Engine { get; }

    public InputEcho Echo { get; }

    /// <summary>An object with no body, which nothing moves.</summary>
    public GameObject Stone { get; }

    public static ReplayHeader Header(int seed = 7) =>
        new("test build", "test cpu", seed, [new("scene", "yard")], default, [new("coins", PreferenceValue.Of(5))], []);

    internal sealed class InputEcho : Component
    {
        public List<string> Lines { get; } = [];

        protected override void Update()
        {
            var frame = Input.Frame;
            Lines.Add(string.Join(" | ",
                Time.UnscaledDeltaTime.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
                Sorted(frame.Held), Sorted(frame.Pressed), Sorted(frame.Released), Sorted(frame.Repeated),
                Sorted(frame.ActionsHeld), Sorted(frame.ActionsPressed), Sorted(frame.ActionsReleased),
                string.Join(",", frame.MouseHeld), string.Join(",", frame.MousePressed), string.Join(",", frame.MouseReleased),
                frame.MouseDelta, frame.MousePosition, frame.Wheel, frame.Text, Input.KeyboardCaptured,
                Engine.Screen.Width, Engine.Screen.Height, Engine.Screen.Fullscreen, Engine.Application.IsFocused,
                Pad(frame.Pad), Input.LastDevice));
        }

        private static string Pad(PadFrame pad) => string.Join(" ",
            pad.Connected, pad.Name, string.Join(",", pad.Held), string.Join(",", pad.Pressed), string.Join(",", pad.Released),
            pad.LeftStick, pad.RightStick, pad.LeftTrigger, pad.RightTrigger);

        private static string Sorted<T>(IEnumerable<T> items) => string.Join(",", items.Select(i => i!.ToString()).Order(StringComparer.Ordinal));
    }

    private sealed class RandomWalker : Component
    {
        protected override void Update()
        {
            if (Input.GetAction(Walk))
                Transform.Position += Transform.Forward * (2f * Time.DeltaTime);
            if (Input.GetActionDown(Hop))
                Transform.Position += new Vector3(0f, Random.Range(0.5f, 1.5f), 0f);
            Transform.Rotation *= Quaternion.CreateFromYawPitchRoll(Input.MouseDelta.X * 0.01f, Input.MouseDelta.Y * 0.01f, 0f);
        }
    }
}
