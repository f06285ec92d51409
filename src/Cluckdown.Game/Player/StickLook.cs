using System.Numerics;

namespace Cluckdown.Game.Player;

/// <summary>
/// How the pad's right stick turns the view: a rate, not a distance as the mouse is, so the turn is the stick's shaped push
/// times the rate times the real time the frame took, and a turn held for a second is the same at every frame rate.
/// Up and down turn slower than left and right, as a player expects of a stick, whose thumb wanders up and down.
/// </summary>
public static class StickLook
{
    /// <summary>Degrees a second, left or right, at full push and a sensitivity of 1.</summary>
    public const float YawDegreesPerSecond = 180f;

    /// <summary>Up and down's share of that rate.</summary>
    public const float PitchShare = 0.65f;

    /// <summary>
    /// Degrees the view turns this frame: X to the right, Y up.
    /// </summary>
    /// <param name="stick">The stick past its dead zone and along its curve, X right and Y up, length at most 1.</param>
    /// <param name="sensitivity">The pad's look sensitivity, times the zoom's share while aiming, times the aim assist's slow-down.</param>
    /// <param name="seconds">Real seconds the frame took; bullet time slows the world, not the player's thumb.</param>
    public static Vector2 Turn(Vector2 stick, float sensitivity, float seconds) =>
        stick * (YawDegreesPerSecond * sensitivity * seconds) * new Vector2(1f, PitchShare);
}
