namespace Cluckdown.Game.Chickens;

/// <summary>The kit's body-part receiver: it forwards to the kit's health of the enemy, whose deaths pay and count.</summary>
public sealed class LocationDamage : BodyPartReceiver
{
    protected override EnemyHealth? HealthOf(AI ai) => ai.CharacterDamageComponent;
}
