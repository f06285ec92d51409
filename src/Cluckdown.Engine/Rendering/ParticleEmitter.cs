using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Engine.Rendering;

/// <summary>
/// A pool of short-lived particles of one <see cref="Style"/>, drawn as billboards by the renderer in the pass of its
/// object's layer (see <see cref="Camera.ViewModelLayers"/>). Bursts are asked for with <see cref="Emit(int)"/>; the quality
/// level's particle detail scales how many are born. Particles move on game time in the frame step, so they freeze
/// with the game; a particle starts to age in the frame after its birth, so it is drawn at least once however short it
/// lives and however slow the frame. The pool is made once, at <see cref="Capacity"/>: emitting and moving allocate
/// nothing, and a burst that finds the pool full loses what does not fit.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] _particles = [];
    private int _count;
    private int _capacity = 128;

    public ParticleStyle Style { get; set; } = new();

    /// <summary>How many particles may live at once. Set it before the first burst; the pool is made then.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            if (_particles.Length > 0)
                throw new InvalidOperationException($"{this}: the particle pool is already made; set its capacity before the first burst.");
            _capacity = Math.Max(1, value);
        }
    }

    /// <summary>
    /// When set, particles live in the emitter's own space and move with it (a flash at a gun's muzzle); otherwise they
    /// are left in the world where they were born (smoke, dust).
    /// </summary>
    public bool LocalSpace { get; set; }

    /// <summary>The live particles, oldest first only until one dies: order is not kept.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int AliveCount => _count;

    /// <summary>How many of <paramref name="requested"/> the current quality level lets be born: at least one of a burst of any size.</summary>
    public static int ScaledCount(int requested, float particleDetail)
    {
        if (requested <= 0)
            return 0;
        var detail = float.IsFinite(particleDetail) ? Math.Clamp(particleDetail, 0f, 1f) : 1f;
        return Math.Max(1, (int)MathF.Round(requested * detail));
    }

    /// <summary>A burst at the emitter, along its forward axis. Returns how many were born.</summary>
    public int Emit(int count) => LocalSpace
        ? Burst(count, Vector3.Zero, Vector3.UnitZ)
        : Burst(count, Transform.Position, Transform.Forward);

    /// <summary>A burst at a world point, leaving along a world direction (its length does not matter). Returns how many were born.</summary>
    public int Emit(int count, Vector3 position, Vector3 direction)
    {
        if (!LocalSpace)
            return Burst(count, position, direction);
        var toLocal = Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        return Burst(count, Vector3.Transform(position, toLocal), Vector3.TransformNormal(direction, toLocal));
    }

    /// <summary>Kills every live particle.</summary>
    public void Clear() => _count = 0;

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves every particle on by <paramref name="seconds"/> and lets the old ones die.</summary>
    private void Advance(float seconds)
    {
        if (_count == 0 || !(seconds > 0f))
            return;
        var style = Style;
        var fall = new Vector3(0f, -style.Gravity * seconds, 0f);
        var keep = 1f / (1f + MathF.Max(style.Drag, 0f) * seconds);
        var frame = Time.FrameCount;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            // Born this frame (before this step ran): not aged yet, or a flash shorter than a slow frame would never show.
            if (p.BornFrame >= frame)
            {
                i++;
                continue;
            }

            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in: order does not matter, and nothing moves but one particle.
                p = _particles[--_count];
                continue;
            }

            p.Velocity = (p.Velocity + fall) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
            Paint(ref p, style);
            i++;
        }
    }

    private int Burst(int count, Vector3 origin, Vector3 direction)
    {
        count = ScaledCount(count, Quality.Current.ParticleDetail);
        if (_particles.Length == 0 && count > 0)
            _particles = new Particle[_capacity];
        var style = Style;
        var random = Random;
        var born = 0;
        for (; born < count && _count < _particles.Length; born++)
        {
            ref var p = ref _particles[_count++];
            var heading = Cone.Direction(direction, style.Spread, random);
            p.Position = origin + (style.BirthRadius > 0f ? Cone.Direction(Vector3.UnitY, 180f, random) * (style.BirthRadius * random.Value) : Vector3.Zero);
            p.Velocity = heading * random.Range(style.MinSpeed, style.MaxSpeed);
            p.Age = 0f;
            p.Lifetime = MathF.Max(random.Range(style.MinLifetime, style.MaxLifetime), 1e-3f);
            p.Rotation = random.Range(0f, 360f);
            p.Spin = random.Range(-style.MaxSpin, style.MaxSpin);
            p.BornFrame = Time.FrameCount;
            Paint(ref p, style);
        }

        return born;
    }

    private static void Paint(ref Particle p, ParticleStyle style)
    {
        var t = p.Age / p.Lifetime;
        p.Color = Color.Lerp(style.StartColor, style.EndColor, t);
        p.Size = style.StartSize + (style.EndSize - style.StartSize) * t;
    }
}
