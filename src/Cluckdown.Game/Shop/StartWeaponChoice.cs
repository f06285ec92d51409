using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>
/// The loadout's footer: the name of the gun in the player's hands when a mission starts, as the mission will give it
/// (the choice of the last owned gun pressed, stored at once by its button, else the first gun owned).
/// </summary>
public sealed class StartWeaponChoice : Component
{
    /// <summary>What a mission starts with in hand when the player owns no gun.</summary>
    public const string NoGun = "Knife";

    public Text? Shown { get; set; }

    /// <summary>The shop number of the gun in hand at a mission's start, or null for none.</summary>
    public int? InHand => GunInHand.AtStart(Prefs, (Engine.Services.Find<PlayerSettings>() ?? new PlayerSettings(Prefs, Log)).StartWeapon);

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (Shown is not null)
            Shown.Value = InHand is { } gun ? ShopRoster.Gun(gun).Name : NoGun;
    }
}
