using System.Numerics;
using Cluckdown.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Cluckdown.Engine.Rendering.Camera;

namespace Cluckdown.Desktop.Rendering;

// What the camera holds before the eye (a weapon in hand): drawn last, over the scene, with a depth of its own.
public sealed partial class RaylibRenderer
{
    /// <summary>Near enough that a gun's muzzle a few centimetres from the eye is not clipped.</summary>
    private const float HeldNearClip = 0.01f;

    /// <summary>Nothing held reaches farther than this.</summary>
    private const float HeldFarClip = 20f;

    private readonly List<MeshRenderer> _heldMeshes = [];
    private readonly List<ParticleEmitter> _heldEmitters = [];

    /// <summary>Meshes on the camera's view-model layers drawn in the last frame.</summary>
    public int DrawnHeldCount { get; private set; }

    private void DrawHeld(EngineCamera camera, RenderSettings settings, float fogDensity)
    {
        DrawnHeldCount = 0;
        if (_heldMeshes.Count == 0 && _heldEmitters.Count == 0)
            return;
        ClearDepth();

        var eye = camera.Transform.Position;
        var view = new Camera3D
        {
            Position = eye,
            Target = eye + camera.Transform.Forward,
            Up = camera.Transform.Up,
            FovY = camera.ViewModelFieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(HeldNearClip, HeldFarClip);
        Raylib.BeginMode3D(view);
        // The same mirror as the scene's, so what is held sits on the side it was placed.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetCullFace(CullFront);

        foreach (var renderer in _heldMeshes)
        {
            if (!_meshes.TryGet(renderer.Mesh!, out var gpu))
                continue;
            SetTint(renderer.Tint.ToRaylib());
            Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix));
            DrawnHeldCount++;
            _triangles += gpu.TriangleCount;
        }

        _particles.Draw(_heldEmitters, eye, camera.Transform.Right, camera.Transform.Up, settings.FogColor, fogDensity);
        DrawnParticleCount += _particles.DrawnCount;

        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Clears the depth buffer and leaves the picture: rlgl clears both together, and a clear writes only the channels
    /// the colour mask lets through, so with every colour channel masked off only the depth is cleared.
    /// </summary>
    private static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }
}
