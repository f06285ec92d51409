using System.Numerics;
using Cluckdown.Engine.Rendering;
using Raylib_cs;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// Draws the emitters' particles as billboards after the solid meshes: depth-tested against them but writing no
/// depth, so overlapping puffs never cut holes in each other. Soft particles use a round fading texture made at start.
/// </summary>
internal sealed class ParticleBatch : IDisposable
{
    private const int TextureSize = 32;

    private readonly Texture2D _soft = MakeSoftTexture();
    private readonly uint _plain = Rlgl.GetTextureIdDefault();
    private readonly Vector3[] _corners = new Vector3[4];

    public int DrawnCount { get; private set; }

    /// <summary>Draws every particle of <paramref name="emitters"/> as seen from <paramref name="eye"/>, faded by the scene's fog.</summary>
    public void Draw(List<ParticleEmitter> emitters, Vector3 eye, Vector3 right, Vector3 up, EngineColor fog, float fogDensity)
    {
        DrawnCount = 0;
        if (emitters.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // The view is mirrored and billboards face either way, so neither side may be culled.
        Rlgl.DisableBackfaceCulling();
        foreach (var blend in (ReadOnlySpan<ParticleBlend>)[ParticleBlend.Alpha, ParticleBlend.Additive])
        {
            Rlgl.SetBlendMode(blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            foreach (var emitter in emitters)
            {
                if (emitter.Style.Blend == blend)
                    DrawEmitter(emitter, eye, right, up, fog, fogDensity);
            }

            Rlgl.DrawRenderBatchActive();
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_soft);

    private void DrawEmitter(ParticleEmitter emitter, Vector3 eye, Vector3 right, Vector3 up, EngineColor fog, float fogDensity)
    {
        var style = emitter.Style;
        var local = emitter.LocalSpace;
        var world = local ? emitter.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var additive = style.Blend == ParticleBlend.Additive;
        Rlgl.SetTexture(style.Shape == ParticleShape.Soft ? _soft.Id : _plain);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var particle in emitter.Particles)
        {
            var centre = local ? Vector3.Transform(particle.Position, world) : particle.Position;
            var clear = Billboard.Clear(Vector3.Distance(centre, eye), fogDensity);
            var color = particle.Color;
            // Glow fades to nothing in the haze; a puff takes the haze's colour, as solid things do.
            color = additive
                ? new EngineColor(color.R * clear, color.G * clear, color.B * clear, color.A)
                : EngineColor.Lerp(fog.WithAlpha(color.A), color, clear);
            Billboard.Corners(centre, right, up, particle.Size, particle.Rotation, style.Shape, _corners);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
            Corner(_corners[0], 0f, 0f);
            Corner(_corners[1], 0f, 1f);
            Corner(_corners[2], 1f, 1f);
            Corner(_corners[3], 1f, 0f);
            DrawnCount++;
        }

        Rlgl.End();
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);

    /// <summary>White, opaque at the middle and fading smoothly to nothing at the rim.</summary>
    private static Texture2D MakeSoftTexture()
    {
        var image = Raylib.GenImageColor(TextureSize, TextureSize, new RaylibColor(255, 255, 255, 0));
        const float half = TextureSize / 2f;
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var fade = MathF.Max(0f, 1f - (dx * dx + dy * dy));
                Raylib.ImageDrawPixel(ref image, x, y, new RaylibColor((byte)255, (byte)255, (byte)255, Byte(fade * fade)));
            }
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
