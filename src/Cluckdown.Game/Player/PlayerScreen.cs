using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Player;

/// <summary>
/// What the player sees of their own body: a red flash when hurt, and a glow at the edge of the screen on the side the hit
/// came from. Both fade on game time. <see cref="Fade"/> is the full-screen fade of a death.
/// </summary>
public sealed class PlayerScreen : Component
{
    /// <summary>Seconds the flash and the glow take to fade away.</summary>
    public const float FadeSeconds = 0.7f;

    public Image? PainFlash { get; set; }

    /// <summary>The edge glows: ahead (top), behind (bottom), right and left.</summary>
    public Image? Ahead { get; set; }

    public Image? Behind { get; set; }

    public Image? Right { get; set; }

    public Image? Left { get; set; }

    public ScreenFade? Fade { get; set; }

    /// <summary>
    /// How strongly each edge glows for a hit from <paramref name="toAttacker"/>, in the view's own axes (x right, z ahead):
    /// ahead, behind, right, left. A hit from straight above or below, or from where the player stands, lights none.
    /// </summary>
    public static (float Ahead, float Behind, float Right, float Left) EdgeWeights(Vector3 toAttacker)
    {
        var flat = new Vector2(toAttacker.X, toAttacker.Z);
        if (flat.LengthSquared() < 1e-8f)
            return (0f, 0f, 0f, 0f);
        flat = Vector2.Normalize(flat);
        return (MathF.Max(flat.Y, 0f), MathF.Max(-flat.Y, 0f), MathF.Max(flat.X, 0f), MathF.Max(-flat.X, 0f));
    }

    /// <summary>Flashes the screen red, more for a harder hit (<paramref name="strength"/> 0 to 1).</summary>
    public void Flash(float strength) => Pulse(PainFlash, Math.Clamp(strength, 0.25f, 0.8f));

    /// <summary>Lights the edges toward the attacker; <paramref name="toAttacker"/> is in the view's own axes.</summary>
    public void Hint(Vector3 toAttacker)
    {
        var (ahead, behind, right, left) = EdgeWeights(toAttacker);
        Pulse(Ahead, ahead);
        Pulse(Behind, behind);
        Pulse(Right, right);
        Pulse(Left, left);
    }

    private static void Pulse(Image? image, float alpha)
    {
        if (image is null || alpha <= 0.01f)
            return;
        image.DisplayAlpha = MathF.Max(image.DisplayAlpha, alpha);
        image.CrossFadeAlpha(0f, FadeSeconds, ignoreTimeScale: false);
    }
}
