namespace Cluckdown.Game.Chickens;

/// <summary>What a chicken's body is doing, as its brain asks the animator to show it.</summary>
public enum ChickenMove
{
    /// <summary>Standing, the head turned to <see cref="ChickenAnimator.lookYaw"/>.</summary>
    Idle,

    /// <summary>Jabbing at the ground, again and again.</summary>
    Peck,

    Walk,

    /// <summary>Running: leaning forward, long fast strides, wings held out.</summary>
    Run,

    /// <summary>Beating its wings: startled, or going for the player.</summary>
    Flap,
}
