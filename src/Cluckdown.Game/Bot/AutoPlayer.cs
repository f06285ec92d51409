using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Bot;

/// <summary>
/// A bot that plays a mission as a person at the keys would: an input source that, at the start of every frame, looks at
/// what a player could see (the chickens in the open, the HUD's rounds and health, the map's paths) and presses the game's
/// actions and moves the mouse. It never calls the player's or the weapons' code. Outside a mission, in a menu, a paused or
/// frozen game or after the player's death, it lets go of everything and waits. It draws no random numbers, so a run is
/// as deterministic as the game under it. On a pad it plays with a gamepad's sticks and buttons alone, as a pad player does.
/// </summary>
/// <remarks>
/// Bot/: this bot (AutoPlayer.*: moving, fighting, weapons), its hands on the keys and mouse (BotFingers, AimHand), its eyes (ChickenSight, Sighting, Hazards), its
/// way (BotRoute) and aim (Aiming, LookAngles); AutoPlay puts it at an engine's keys.
/// </remarks>
public sealed partial class AutoPlayer(GameEngine engine, bool onPad = false) : IInputSource
{
    /// <summary>Seconds between two searches for a new mission's player while there is none.</summary>
    private const double SearchInterval = 0.5;

    private readonly BotFingers _fingers = new(onPad ? new BotThumbs(engine.Input.Actions) : null);
    private readonly AimHand _hand = new();
    private readonly ChickenSight _sight = new();
    private readonly BotRoute _route = new();
    private FPSPlayer? _player;
    private Transform? _view;
    private PlayerWeapons? _weapons;
    private LevelManager? _manager;
    private NPCRegistry? _registry;
    private NavigationMap? _map;
    private PlayerSettings? _settings;
    private double _nextSearch = double.NegativeInfinity;
    private bool _handPlaced;
    private float _wantedYaw;
    private float _wantedPitch;
    private float _lastViewYaw;
    private float _lastViewPitch;
    private bool _handStill;
    private double _nextHeal = double.NegativeInfinity;

    /// <summary>Whether it plays on a gamepad rather than at the keys and mouse.</summary>
    public bool OnPad => onPad;

    /// <summary>The mission the bot is playing, or null while it has none.</summary>
    public LevelManager? Mission => _manager is { IsDestroyed: false } ? _manager : null;

    /// <summary>True once the mission's result menu shows: the bot's game is over.</summary>
    public bool MissionOver => Mission is { } manager && manager.Outcome != "playing";

    public void Fill(InputFrame frame)
    {
        if (Playing())
            Think();
        else
            _fingers.LetGo();
        _fingers.Report(frame);
    }

    private bool Playing()
    {
        if (!Locate() || _player is not { } player || engine.Time.TimeScale <= 0f || player.IsDead || MissionOver)
            return false;
        // The console has the keys: a person typing into it does not play meanwhile.
        return !engine.Input.KeyboardCaptured;
    }

    private bool Locate()
    {
        if (_player is { IsDestroyed: false } && _manager is { IsDestroyed: false } && _registry is { IsDestroyed: false })
            return true;
        if (engine.Time.UnscaledTime < _nextSearch)
            return false;
        _nextSearch = engine.Time.UnscaledTime + SearchInterval;
        _player = engine.FindObjectOfType<FPSPlayer>();
        // The player's eye and weapons, found once: looking them up walks the player's objects, every frame otherwise.
        _view = _player?.CameraObject.Transform;
        _weapons = _player?.Weapons;
        _manager = engine.FindObjectOfType<LevelManager>();
        _registry = engine.FindObjectOfType<NPCRegistry>();
        _map = engine.FindObjectOfType<NavigationMap>();
        _settings = engine.Services.Find<PlayerSettings>();
        _sight.Forget();
        _route.Clear();
        _handPlaced = false;
        ForgetFight();
        return _player is not null && _manager is not null && _registry is not null;
    }

    private void Think()
    {
        var player = _player!;
        var view = _view!;
        var now = engine.Time.Time;
        var viewYaw = LookAngles.Yaw(view.Forward);
        var viewPitch = LookAngles.Pitch(view.Forward);
        // A view at rest under a hand at rest is where the hand truly is: whatever the hand's own count says (a zoom that came
        // in between two frames, a view that was clamped) is put right, as a player corrects by eye.
        var viewStill = MathF.Abs(LookAngles.Difference(_lastViewYaw, viewYaw)) < 0.01f && MathF.Abs(viewPitch - _lastViewPitch) < 0.01f;
        if (!_handPlaced || (viewStill && _handStill))
        {
            _hand.Reset(viewYaw, viewPitch);
            _handPlaced = true;
        }

        _lastViewYaw = viewYaw;
        _lastViewPitch = viewPitch;

        _sight.Look(engine.Physics, _registry!, view.Position, now, engine.Time.DeltaTime);
        _wantedYaw = _hand.Yaw;
        _wantedPitch = _hand.Pitch;
        Heal(player, now);
        Fight(player, view, now);
        WatchStalls(player, now);
        Turn();
    }

    private void Heal(FPSPlayer player, double now)
    {
        if (player.hitPoints < 55f && Variables.totalHealthPacks > 0 && now >= _nextHeal)
        {
            _fingers.Tap(GameActions.Heal);
            _nextHeal = now + 1.5;
        }
    }

    /// <summary>Moves the mouse so the hand turns toward the wanted heading, at the look's sensitivity and the zoom's.</summary>
    private void Turn()
    {
        if (_fingers.Thumbs is { } thumbs)
        {
            TurnTheStick(thumbs);
            return;
        }

        var (yaw, pitch) = _hand.TurnToward(_wantedYaw, _wantedPitch, engine.Time.UnscaledDeltaTime, SmoothMouseLook.MaximumPitch - 1f);
        _handStill = MathF.Abs(yaw) < 0.005f && MathF.Abs(pitch) < 0.005f;
        var weapon = _weapons?.CurrentWeaponBehavior;
        // The look's speed as the player set it in the settings, slowed by the zoom while aiming, as the hand feels it.
        var sensitivity = LookValues.Of(engine).Sensitivity;
        if (weapon is { isAiming: true })
            sensitivity *= weapon.zoomSensitivity;
        var (x, y) = AimHand.Pixels(yaw, pitch, sensitivity * SmoothMouseLook.DegreesPerPixel, _settings?.InvertMouseY == true);
        _fingers.Look(x, y);
    }

    /// <summary>
    /// The look on the right stick: a rate, so the hand turns no faster than a full push does (as the settings, the zoom and the
    /// slow-down over a chicken have it, felt as a thumb feels them), and the push is the one the look's curve turns into that rate.
    /// </summary>
    private void TurnTheStick(BotThumbs thumbs)
    {
        var seconds = engine.Time.UnscaledDeltaTime;
        var weapon = _weapons?.CurrentWeaponBehavior;
        var share = (_settings?.PadLookSensitivity ?? 1f) * (weapon is { isAiming: true } ? weapon.zoomSensitivity : 1f);
        if (_settings?.AimAssist != false && _view is { } view)
            share *= AimAssist.Share(engine.Physics, view.Position, view.Forward);
        var fullPush = StickLook.YawDegreesPerSecond * share;
        // Capped at the slower, up-and-down rate, so no turn the hand makes asks more than a full push.
        var (yaw, pitch) = _hand.TurnToward(_wantedYaw, _wantedPitch, seconds, SmoothMouseLook.MaximumPitch - 1f, fullPush * StickLook.PitchShare);
        _handStill = MathF.Abs(yaw) < 0.005f && MathF.Abs(pitch) < 0.005f;
        if (!(seconds > 0f) || !(fullPush > 0f))
            return;
        var up = pitch / (seconds * fullPush * StickLook.PitchShare);
        var shaped = new Vector2(yaw / (seconds * fullPush), _settings?.InvertMouseY == true ? -up : up);
        thumbs.LookStick = StickResponse.Look.Unshape(shaped);
    }

    private void Aim(Vector3 eye, Vector3 point)
    {
        var line = point - eye;
        _wantedYaw = LookAngles.Yaw(line);
        _wantedPitch = LookAngles.Pitch(line);
    }
}
