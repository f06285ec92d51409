namespace Cluckdown.Engine.Physics;

/// <summary>
/// A component that hears when its object's colliders start and stop touching others. Told on the game thread
/// after the fixed step in which it happened, to every active, enabled listener on the collider's object and on the
/// object of the rigid body the collider moves with. Only pairs in which at least one body is dynamic touch:
/// kinematic and static colliders pass through each other without a word (use a trigger or a query for those).
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);

    /// <summary>The pair parted, one of them left the world (disabled, destroyed), or the pair was told to ignore each other.</summary>
    void OnCollisionExit(Collision collision)
    {
    }
}
