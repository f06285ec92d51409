using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Player;
using Cluckdown.Game.Shop;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// The player's weapon manager, on the weapon object under the camera: the weapons in order, the one in hand, and switching
/// between them by the weapon keys, the next and previous actions and the wheel. A switch lowers the weapon in hand, swaps it
/// for the new one and raises that; while it does, <see cref="IsSwitching"/> is set and nothing fires.
/// </summary>
/// <remarks>
/// Weapons/: this manager, each weapon's state and shot (WeaponBehavior, WeaponFire, GunFire, BowFire, KnifeSwing, GrenadeThrow), roster, rig, view, hits (Hits,
/// HitMarker), pickups, the HUD's grenade and pack buttons; Models/ meshes, Projectiles/ the arrow, Explosives/ blasts and mines, Effects/ particles.
/// </remarks>
#pragma warning disable CA1707, IDE1006 // Named as the kit's scripts and the console refer to them.
public sealed partial class PlayerWeapons : Component
{
    /// <summary>Seconds to lower the weapon in hand, and again to raise the next one.</summary>
    public const float LowerSeconds = 0.15f;

    /// <summary>How far below its place a lowered weapon sits, in metres.</summary>
    public const float LowerDrop = 0.35f;

    private static readonly InputAction[] NumberKeys =
    [
        GameActions.Weapon1, GameActions.Weapon2, GameActions.Weapon3, GameActions.Weapon4, GameActions.Weapon5,
        GameActions.Weapon6, GameActions.Weapon7, GameActions.Weapon8, GameActions.Weapon9, GameActions.Weapon0,
    ];

    /// <summary>The weapon objects, in the order the next and previous actions walk them; each carries a <see cref="WeaponBehavior"/>.</summary>
    public List<GameObject> weaponOrder = [];

    /// <summary>Index into <see cref="weaponOrder"/> of the weapon in hand (or being raised).</summary>
    public int currentWeapon;

    public FPSPlayer playerController = null!;

    private readonly Dictionary<GameObject, Vector3> _restingPlaces = [];
    private int _pending = -1;
    private float _switchTime;
    private bool _lowering;

    public event Action<WeaponBehavior>? WeaponChanged;

    public WeaponBehavior? CurrentWeaponBehavior =>
        currentWeapon >= 0 && currentWeapon < weaponOrder.Count ? weaponOrder[currentWeapon].GetComponent<WeaponBehavior>() : null;

    /// <summary>True while the weapon in hand is lowered or the next one raised.</summary>
    public bool IsSwitching { get; private set; }

    /// <summary>Switches to the weapon at <paramref name="index"/> of <see cref="weaponOrder"/>; an index outside it, or the weapon already in hand, changes nothing.</summary>
    public void SelectWeapon(int index)
    {
        if (index < 0 || index >= weaponOrder.Count || (index == currentWeapon && !IsSwitching && IsShown(index)))
            return;
        if (!IsShown(currentWeapon))
        {
            // Nothing in hand yet: the new weapon comes straight up.
            BeginRaise(index);
            return;
        }

        _pending = index;
        if (!IsSwitching)
        {
            IsSwitching = true;
            _lowering = true;
            _switchTime = 0f;
        }
    }

    /// <summary>Switches to the weapon numbered <paramref name="weaponNumber"/>; false when none carries that number.</summary>
    public bool SelectWeaponNumber(int weaponNumber)
    {
        var index = IndexOfNumber(weaponNumber);
        if (index < 0)
            return false;
        SelectWeapon(index);
        return true;
    }

    /// <summary>The index in <see cref="weaponOrder"/> of the weapon numbered <paramref name="weaponNumber"/>, or -1.</summary>
    public int IndexOfNumber(int weaponNumber)
    {
        for (var i = 0; i < weaponOrder.Count; i++)
        {
            if (weaponOrder[i].GetComponent<WeaponBehavior>() is { } weapon && weapon.weaponNumber == weaponNumber)
                return i;
        }

        return -1;
    }

    protected override void Start()
    {
        foreach (var weapon in weaponOrder)
        {
            _restingPlaces[weapon] = weapon.Transform.LocalPosition;
            weapon.SetActive(false);
        }

        var start = StartIndex();
        if (start >= 0)
            BeginRaise(start);
    }

    protected override void Update()
    {
        if (Time.TimeScale > 0f && playerController is not { IsDead: true })
            ReadKeys();
        if (IsSwitching)
            Animate(Time.DeltaTime);
    }

    private void ReadKeys()
    {
        for (var i = 0; i < NumberKeys.Length; i++)
        {
            if (Input.GetActionDown(NumberKeys[i]))
                SelectWeaponNumber(i + 1);
        }

        if (weaponOrder.Count < 2)
            return;
        var target = _pending >= 0 ? _pending : currentWeapon;
        if (Input.GetActionDown(GameActions.NextWeapon))
            SelectWeapon((target + 1) % weaponOrder.Count);
        else if (Input.GetActionDown(GameActions.PreviousWeapon))
            SelectWeapon((target + weaponOrder.Count - 1) % weaponOrder.Count);
    }

    // The loadout's gun, as the loadout shows it: shop gun N is weapon N + 1. With no choice or no gun, the first weapon.
    private int StartIndex()
    {
        if (weaponOrder.Count == 0)
            return -1;
        var settings = Engine.Services.Find<PlayerSettings>();
        var gun = settings is null ? null : GunInHand.AtStart(Prefs, settings.StartWeapon);
        var chosen = gun is { } number ? IndexOfNumber(number + 1) : -1;
        return chosen >= 0 ? chosen : 0;
    }

    private bool IsShown(int index) => index >= 0 && index < weaponOrder.Count && weaponOrder[index].ActiveSelf;
}
#pragma warning restore CA1707, IDE1006
