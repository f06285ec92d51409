using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

namespace Cluckdown.Game.Player;

/// <summary>
/// Everything a player does with keys, buttons and a gamepad, bound to the usual first-person defaults. The game reads
/// these, never raw keys, so a rebinding in the settings reaches every screen, and scripts and bots play the same actions.
/// A pad's left stick walks and its right stick looks beside these (see the walker and the look).
/// </summary>
public static class GameActions
{
    public static readonly InputAction MoveForward = new(nameof(MoveForward), Bind(Key.W));
    public static readonly InputAction MoveBack = new(nameof(MoveBack), Bind(Key.S));
    public static readonly InputAction MoveLeft = new(nameof(MoveLeft), Bind(Key.A));
    public static readonly InputAction MoveRight = new(nameof(MoveRight), Bind(Key.D));
    public static readonly InputAction Jump = new(nameof(Jump), Bind(Key.Space), Pad(PadButton.A));
    public static readonly InputAction Sprint = new(nameof(Sprint), Bind(Key.LeftShift), Pad(PadButton.LeftStick));
    public static readonly InputAction Fire = new(nameof(Fire), InputBinding.Of(MouseButton.Left), Pad(PadButton.RightTrigger));
    public static readonly InputAction Aim = new(nameof(Aim), InputBinding.Of(MouseButton.Right), Pad(PadButton.LeftTrigger));
    public static readonly InputAction Reload = new(nameof(Reload), Bind(Key.R), Pad(PadButton.X));

    // Wheel up walks forward through the weapons, as the list reads; Q and E step back and on for a player without a wheel,
    // and on a pad Y (or the D-pad's right) goes on and the D-pad's left goes back.
    public static readonly InputAction NextWeapon = new(nameof(NextWeapon), InputBinding.WheelUp, Bind(Key.E), Pad(PadButton.Y), Pad(PadButton.DPadRight));
    public static readonly InputAction PreviousWeapon = new(nameof(PreviousWeapon), InputBinding.WheelDown, Bind(Key.Q), Pad(PadButton.DPadLeft));

    // The knife, on the right stick pressed in as a pad's melee usually is.
    public static readonly InputAction Weapon1 = new("Weapon1", Bind(Key.Digit1), Pad(PadButton.RightStick));
    public static readonly InputAction Weapon2 = Slot(2);
    public static readonly InputAction Weapon3 = Slot(3);
    public static readonly InputAction Weapon4 = Slot(4);
    public static readonly InputAction Weapon5 = Slot(5);
    public static readonly InputAction Weapon6 = Slot(6);
    public static readonly InputAction Weapon7 = Slot(7);
    public static readonly InputAction Weapon8 = Slot(8);
    public static readonly InputAction Weapon9 = Slot(9);

    /// <summary>The slot after 9, on the key after 9 on the keyboard's top row.</summary>
    public static readonly InputAction Weapon0 = Slot(0);

    public static readonly InputAction Grenade = new(nameof(Grenade), Bind(Key.G), Pad(PadButton.RightBumper));
    public static readonly InputAction Heal = new(nameof(Heal), Bind(Key.H), Pad(PadButton.LeftBumper));
    // These three open and close what stands in front of play, so they work while it is up.
    public static readonly InputAction Inventory = new(nameof(Inventory), Bind(Key.I), Pad(PadButton.Back)) { ReachesMenus = true };
    public static readonly InputAction Pause = new(nameof(Pause), Bind(Key.Escape), Pad(PadButton.Start)) { ReachesMenus = true };
    public static readonly InputAction Console = new(nameof(Console), Bind(Key.Backquote)) { ReachesMenus = true };

    /// <summary>Every action, in the order a controls screen lists them.</summary>
    public static IReadOnlyList<InputAction> All { get; } =
    [
        MoveForward, MoveBack, MoveLeft, MoveRight, Jump, Sprint, Fire, Aim, Reload, NextWeapon, PreviousWeapon,
        Weapon1, Weapon2, Weapon3, Weapon4, Weapon5, Weapon6, Weapon7, Weapon8, Weapon9, Weapon0,
        Grenade, Heal, Inventory, Pause, Console,
    ];

    /// <summary>Gives the engine the game's actions, with the bindings the player saved.</summary>
    public static void Install(GameEngine engine)
    {
        engine.Input.Actions.Define(All);
        engine.Input.Actions.Load(engine.Prefs, engine.Log);
    }

    private static InputBinding Bind(Key key) => InputBinding.Of(key);

    private static InputBinding Pad(PadButton button) => InputBinding.Of(button);

    private static InputAction Slot(int number) => new("Weapon" + number, Bind(Key.Digit0 + number));
}
