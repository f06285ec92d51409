namespace Cluckdown.Engine.Physics;

/// <summary>How a force given to a rigid body is meant.</summary>
public enum ForceMode
{
    /// <summary>Newtons over one fixed step (call it every FixedUpdate for a steady push).</summary>
    Force,

    /// <summary>Newton-seconds, changing the velocity at once by impulse / mass.</summary>
    Impulse,
}
