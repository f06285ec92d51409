using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// The mark on the crosshair that says a shot struck something that takes damage. A weapon shows it; the HUD reads
/// <see cref="Opacity"/> and draws it, fading over <see cref="Duration"/>.
/// </summary>
public sealed class HitMarker : Component
{
    public const float Duration = 0.3f;

    private float _left;

    /// <summary>From 1 just after a hit to 0 once the mark has faded.</summary>
    public float Opacity => Math.Clamp(_left / Duration, 0f, 1f);

    public bool Visible => _left > 0f;

    /// <summary>Hits shown since the mark was made.</summary>
    public int Shown { get; private set; }

    /// <summary>Shows the mark if <paramref name="reached"/> is something that takes damage (not the ground, not a wall).</summary>
    public void Show(HitTarget reached)
    {
        if (reached != HitTarget.Receiver)
            return;
        _left = Duration;
        Shown++;
    }

    protected override void Update() => _left = MathF.Max(0f, _left - Time.DeltaTime);
}
