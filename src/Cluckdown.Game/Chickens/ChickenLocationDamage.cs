namespace Cluckdown.Game.Chickens;

/// <summary>The game's own body-part receiver, on the tame hens' parts: it forwards to the AI's <see cref="ChickenDamage"/>.</summary>
public sealed class ChickenLocationDamage : BodyPartReceiver
{
    protected override EnemyHealth? HealthOf(AI ai) => ai.ChickenDamageComponent;
}
