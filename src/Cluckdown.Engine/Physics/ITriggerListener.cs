namespace Cluckdown.Engine.Physics;

/// <summary>
/// A component that hears when a collider enters or leaves a trigger. Both sides are told: the trigger's object
/// hears of the collider, the collider's object hears of the trigger. Triggers are tested by overlap every fixed
/// step, so they notice kinematic bodies and character controllers as well as dynamic bodies; a static trigger does
/// not report static colliders, and two triggers do not report each other.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>The collider left the trigger, or one of the two left the world (disabled, destroyed).</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
