using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.Mission;

/// <summary>
/// Shows the weapon in hand and its rounds: the magazine and the spare rounds ("12 / 72"), the count alone for a weapon that
/// does not reload (the grenade), the name alone for a melee weapon, and nothing at all for an empty hand.
/// </summary>
public sealed class AmmoReadout : Component
{
    private readonly TextCache _magazine = new();
    private readonly TextCache _count = new();
    private Image? _backing;
    private Text? _name;
    private Text? _text;

    public void Bind(Image backing, Text name, Text rounds)
    {
        _backing = backing;
        _name = name;
        _text = rounds;
    }

    protected override void Update()
    {
        if (_name is null || _text is null)
            return;
        var weapon = KitLookup.Rig(Engine)?.Weapons?.CurrentWeaponBehavior;
        // An empty hand shows no empty box.
        if (_backing is not null)
            _backing.DisplayAlpha = weapon is null ? 0f : 1f;
        _name.Value = weapon?.displayName ?? string.Empty;
        _text.Value = weapon switch
        {
            null or { IsMelee: true } => string.Empty,
            { doReload: false } => _count.Number(weapon.ammo),
            _ => _magazine.OutOf(weapon.bulletsLeft, weapon.ammo),
        };
    }
}
