using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Player;

/// <summary>
/// A headless engine with the game's actions and the player's settings, a flat field of ground, and the player made from
/// the real template at the origin. Walls and ramps can be added; actions and mouse travel are driven through <see cref="Hands"/>,
/// a gamepad through <see cref="Pad"/>.
/// </summary>
internal sealed class KitTestScene
{
    public const float Frame = 1f / 60f;

    /// <param name="setting">Builds more of the world, before the player is made.</param>
    /// <param name="arm">Fills the new player's weapon manager before its first frame, in place of what the weapon rig gave it.</param>
    public KitTestScene(Action<GameEngine>? setting = null, Action<PlayerWeapons>? arm = null)
    {
        Engine = TestEngines.Create();
        GameActions.Install(Engine);
        Settings = new PlayerSettings(Engine.Prefs, Engine.Log);
        Engine.Services.Add(Settings);
        PlayerTemplate.Register(Engine);
        KitCollisions.Configure(Engine.Physics);
        Engine.Input.AddSource(Hands);
        Pad = new PadDriver(Engine.Time);
        Engine.Input.AddSource(Pad);
        using (Engine.BeginBuild())
        {
            Solid("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), KitLayers.Ground);
            setting?.Invoke(Engine);
        }

        Root = Engine.Instantiate(Engine.Resources.Load<ObjectTemplate>(PlayerTemplate.Name)!, Vector3.Zero, Quaternion.Identity);
        Unarmed.Disarm(Weapons);
        arm?.Invoke(Weapons);
        Step();
    }

    public GameEngine Engine { get; }

    public PlayerSettings Settings { get; }

    public ScriptedHands Hands { get; } = new();

    /// <summary>A gamepad in the player's hands, there from its first use.</summary>
    public PadDriver Pad { get; }

    public GameObject Root { get; }

    public FPSPlayer Player => Root.GetComponent<FPSPlayer>()!;

    public FPSRigidBodyWalker Walker => Root.GetComponent<FPSRigidBodyWalker>()!;

    public SmoothMouseLook Look => Root.GetComponentInChildren<SmoothMouseLook>()!;

    public PlayerWeapons Weapons => Root.GetComponentInChildren<PlayerWeapons>(includeInactive: true)!;

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>A static box of the world (a wall, a ramp) on <paramref name="layer"/>, turned by <paramref name="rotation"/>.</summary>
    public static GameObject Solid(GameEngine engine, string name, Vector3 centre, Vector3 size, int layer = KitLayers.World, Quaternion? rotation = null)
    {
        var solid = engine.CreateObject(name);
        solid.Layer = layer;
        solid.Transform.Position = centre;
        solid.Transform.Rotation = rotation ?? Quaternion.Identity;
        solid.AddComponent<BoxCollider>().Size = size;
        return solid;
    }

    private void Solid(string name, Vector3 centre, Vector3 size, int layer) => Solid(Engine, name, centre, size, layer);

    /// <summary>Actions held and mouse travel, as a player's hands give them, frame by frame.</summary>
    internal sealed class ScriptedHands : IInputSource
    {
        private readonly HashSet<InputAction> _held = [];
        private readonly HashSet<InputAction> _tapped = [];
        private readonly HashSet<InputAction> _letGo = [];

        /// <summary>Mouse travel in pixels given every frame.</summary>
        public Vector2 MouseTravel { get; set; }

        public void Hold(InputAction action) => _held.Add(action);

        public void Release(InputAction action)
        {
            if (_held.Remove(action))
                _letGo.Add(action);
        }

        /// <summary>Presses the action in the next frame and lets go of it in the one after.</summary>
        public void Tap(InputAction action) => _tapped.Add(action);

        public void Fill(InputFrame frame)
        {
            foreach (var action in _letGo)
                frame.ReleaseAction(action);
            _letGo.Clear();
            foreach (var action in _held)
                frame.PressAction(action);
            foreach (var action in _tapped)
            {
                frame.PressAction(action);
                _letGo.Add(action);
            }

            _tapped.Clear();
            frame.MouseDelta += MouseTravel;
        }
    }
}
