namespace Cluckdown.Engine.Physics;

/// <summary>Which sides of a character controller touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,

    /// <summary>A wall, or a slope too steep to walk.</summary>
    Sides = 1,

    /// <summary>A ceiling, while moving up.</summary>
    Above = 2,

    /// <summary>The ground (a steep slope counts: the controller slides down it).</summary>
    Below = 4,
}
