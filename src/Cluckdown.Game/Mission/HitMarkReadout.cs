using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Mission;

/// <summary>Shows the hit mark round the crosshair as the player's weapons' <see cref="HitMarker"/> says, fading with it.</summary>
public sealed class HitMarkReadout : Component
{
    private Image? _mark;
    private HitMarker? _marker;

    public void Bind(Image mark) => _mark = mark;

    protected override void Update()
    {
        if (_mark is null)
            return;
        // The player may come after the HUD; until then, and once the marker is found, no search is made.
        if (_marker is null or { IsDestroyed: true })
            _marker = KitLookup.Rig(Engine)?.weaponObj?.GetComponent<HitMarker>();
        _mark.DisplayAlpha = _marker?.Opacity ?? 0f;
    }
}
