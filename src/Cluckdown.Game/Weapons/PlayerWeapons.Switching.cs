using System.Numerics;

namespace Cluckdown.Game.Weapons;

// The lower and raise of a switch: the weapon in hand drops out of view, the new one comes up into its place.
public sealed partial class PlayerWeapons
{
    private void Animate(float deltaTime)
    {
        _switchTime += deltaTime;
        var t = Math.Clamp(_switchTime / LowerSeconds, 0f, 1f);
        if (_lowering)
        {
            Place(currentWeapon, t);
            if (t < 1f)
                return;
            var next = _pending;
            _pending = -1;
            BeginRaise(next);
            return;
        }

        Place(currentWeapon, 1f - t);
        if (t < 1f)
            return;
        IsSwitching = false;
        if (CurrentWeaponBehavior is { } weapon)
            WeaponChanged?.Invoke(weapon);
    }

    private void BeginRaise(int index)
    {
        if (IsShown(currentWeapon) && currentWeapon != index)
        {
            Place(currentWeapon, 0f);
            weaponOrder[currentWeapon].SetActive(false);
        }

        currentWeapon = index;
        weaponOrder[index].SetActive(true);
        Place(index, 1f);
        IsSwitching = true;
        _lowering = false;
        _switchTime = 0f;
    }

    /// <summary>Puts a weapon <paramref name="lowered"/> of the way (0 in place, 1 out of view) down from where it rests.</summary>
    private void Place(int index, float lowered)
    {
        if (index < 0 || index >= weaponOrder.Count)
            return;
        var weapon = weaponOrder[index];
        if (!_restingPlaces.TryGetValue(weapon, out var rest))
            _restingPlaces[weapon] = rest = weapon.Transform.LocalPosition;
        // Eased, so the weapon leaves and arrives gently.
        var eased = lowered * lowered * (3f - 2f * lowered);
        weapon.Transform.LocalPosition = rest - new Vector3(0f, LowerDrop * eased, 0f);
    }
}
