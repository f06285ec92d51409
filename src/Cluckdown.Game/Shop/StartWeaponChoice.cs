using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Shop;

/// <summary>
/// The loadout's choice of the gun in the player's hands when a mission starts: the last owned gun whose button was
/// pressed. It is stored at once, and shown on the panel by name.
/// </summary>
public sealed class StartWeaponChoice : Component
{
    public Text? Shown { get; set; }

    public int Chosen => Settings.StartWeapon;

    private PlayerSettings Settings => Engine.Services.Find<PlayerSettings>() ?? new PlayerSettings(Prefs, Log);

    protected override void Start() => Show();

    /// <summary>Takes gun <paramref name="gun"/> (1 to 6); only owned guns' buttons can be pressed.</summary>
    public void Choose(int gun)
    {
        Settings.StartWeapon = gun;
        Show();
    }

    private void Show()
    {
        if (Shown is not null)
            Shown.Value = "In your hands when a mission starts: " + ShopRoster.Gun(Chosen).Name;
    }
}
