using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// The health-pack button: shows the packs left, can be pressed only while a pack would help, and heals the player by 100 for
/// one pack. The heal key (H) presses it as a click would, while the game runs.
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the scenes and the console refer to them.
public sealed class HealthButton_Script : Component
{
    public const float HealAmount = 100f;

    public Button? HealthButton;
    public Text? RemainingHealthPacks;

    private FPSPlayer? _player;
    private readonly TextCache _count = new();

    public void addhealth()
    {
        _player?.HealPlayer(HealAmount, false);
        RecordSums.Add(ref Variables.totalHealthPacks, -1, nameof(Variables.totalHealthPacks), Log);
        SavedVariables.SaveVariables();
    }

    protected override void Start()
    {
        _player = KitLookup.Player(Engine);
        if (HealthButton is not null)
            HealthButton.Interactable = Variables.totalHealthPacks > 0;
    }

    protected override void Update()
    {
        _player = KitLookup.Player(Engine);
        if (HealthButton is not null && _player is not null)
            HealthButton.Interactable = Variables.totalHealthPacks >= 1 && _player.hitPoints < 100f;
        if (RemainingHealthPacks is not null)
            RemainingHealthPacks.Value = _count.Number(Variables.totalHealthPacks);
        // Only in play: a frozen game's menus take the keys.
        if (Time.TimeScale > 0f && HealthButton is { IsUsable: true } && Input.GetActionDown(GameActions.Heal))
            HealthButton.Click();
    }
}
#pragma warning restore CA1707, IDE1006
