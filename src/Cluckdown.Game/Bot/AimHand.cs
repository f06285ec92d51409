namespace Cluckdown.Game.Bot;

/// <summary>
/// The bot's hand on the mouse. It keeps where the hand has asked the view to look (the look eases after the mouse, and a
/// shot's climb settles back by itself, so the hand, not the lagging view, is what a steady aim moves), and turns it toward a
/// wanted heading as a person's wrist does: quickly across a big gap, slowing as the crosshair closes in, never faster than
/// <see cref="TopTurnRate"/>.
/// </summary>
public sealed class AimHand
{
    /// <summary>Fastest turn, in degrees a second: a brisk flick, not a snap.</summary>
    public const float TopTurnRate = 420f;

    /// <summary>How fast the gap closes while it is small (the slow-down as the crosshair closes in): it shrinks by e^-Closing a second.</summary>
    public const float Closing = 9f;

    public float Yaw { get; private set; }

    public float Pitch { get; private set; }

    /// <summary>Puts the hand where the view is (a new player, or a view turned by something else).</summary>
    public void Reset(float yaw, float pitch)
    {
        Yaw = yaw;
        Pitch = pitch;
    }

    /// <summary>
    /// Moves the hand toward <paramref name="wantedYaw"/> and <paramref name="wantedPitch"/> for <paramref name="seconds"/> and
    /// returns the turn made, in degrees (right, up), for the mouse to carry out, never faster than <paramref name="topRate"/>
    /// degrees a second: a pad's full push is slower than a wrist.
    /// </summary>
    public (float Yaw, float Pitch) TurnToward(float wantedYaw, float wantedPitch, float seconds, float pitchLimit, float topRate = TopTurnRate)
    {
        if (!(seconds > 0f))
            return (0f, 0f);
        wantedPitch = Math.Clamp(wantedPitch, -pitchLimit, pitchLimit);
        var dy = LookAngles.Difference(Yaw, wantedYaw);
        var dp = wantedPitch - Pitch;
        var gap = MathF.Sqrt(dy * dy + dp * dp);
        if (gap < 1e-4f)
            return (0f, 0f);
        // The share closed is exact over the frame's time, so the hand closes in as fast at any frame rate.
        var step = MathF.Min(gap * (1f - MathF.Exp(-Closing * seconds)), topRate * seconds);
        var share = step / gap;
        var turn = (dy * share, dp * share);
        Yaw = (Yaw + turn.Item1) % 360f;
        Pitch += turn.Item2;
        return turn;
    }

    /// <summary>
    /// The mouse travel, in pixels, that turns the view by <paramref name="yawDegrees"/> and <paramref name="pitchDegrees"/> at a
    /// look of <paramref name="degreesPerPixel"/>; the vertical follows the mouse's screen direction (down is up when inverted).
    /// </summary>
    public static (float X, float Y) Pixels(float yawDegrees, float pitchDegrees, float degreesPerPixel, bool invertY)
    {
        if (!(degreesPerPixel > 0f))
            return (0f, 0f);
        var y = pitchDegrees / degreesPerPixel;
        return (yawDegrees / degreesPerPixel, invertY ? y : -y);
    }
}
