namespace Cluckdown.Game.Chickens;

/// <summary>
/// The game's own chicken health: everything the kit's <see cref="CharacterDamage"/> does, but a death pays nothing and counts
/// nothing. It is what the farmer's tame hens carry, the few by the hen house that belong to the farm and are no part of any
/// mission: a player may shoot them, and gains nothing by it.
/// </summary>
public sealed class ChickenDamage : EnemyHealth
{
}
