using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Cluckdown.Engine.Rendering.Camera;
using RaylibColor = Raylib_cs.Color;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// Draws the engine's 3D scene through raylib: a sky gradient, every active mesh renderer lit by the scene's sun and faded
/// into fog, soft blob shadows, the particles, then what the camera holds before the eye (its view-model layers) over all
/// of it, all at the quality level's render scale and draw distance. Then it calls
/// <see cref="DrawOverlays"/>, so 2D drawn there lands on top of the 3D view. Create it after the window is open,
/// call <see cref="Render"/> between BeginDrawing and EndDrawing (the engine does, in its render step), and dispose it
/// before the window closes.
/// </summary>
/// <remarks>
/// The engine's transforms are left-handed (forward +Z, right +X) while raylib's view is right-handed, so the view is
/// mirrored across X; anything else that projects points through raylib's camera helpers gets the mirror image.
/// </remarks>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    // rlgl's cull-face modes; the mirrored view turns front faces round, so it culls the other side.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // The first frame shown is left alone: a start is timed to it.
    private const int DitherWarmFrame = 2;

    private readonly Log _log;
    private readonly LitShader _shader;
    private readonly LitShader _dithered;
    private readonly MeshColors _colors = new();
    private readonly GpuMeshCache _meshes;
    private readonly StillScenery _still;
    private readonly StandIns _standIns = new();
    private readonly MeshStream _stream = new();
    private readonly SceneTarget _target = new();
    private readonly BlobShadows _shadows = new();
    private readonly ParticleBatch _particles = new();
    private readonly List<ParticleEmitter> _worldEmitters = [];
    private readonly List<Solid> _solids = [];
    private readonly List<Solid> _seeThrough = [];
    private readonly List<(Solid Solid, float From, float To)> _blending = [];
    private Material _material;
    private Material _ditheredMaterial;
    private int _framesDrawn;
    private bool _warnedNoCamera;
    private int _triangles;

    // What far distances are multiplied by in this frame's picture.
    private float _farScale = 1f;
    private bool _disposed;

    public RaylibRenderer(Log log)
    {
        _log = log;
        _meshes = new GpuMeshCache(_colors);
        _still = new StillScenery(_colors, GpuUpload.Mesh);
        _shader = new LitShader(log);
        _dithered = new LitShader(log, dithered: true);
        _material = Raylib.LoadMaterialDefault();
        if (_shader.IsLit)
            _material.Shader = _shader.Shader;
        _ditheredMaterial = Raylib.LoadMaterialDefault();
        if (_dithered.IsLit)
            _ditheredMaterial.Shader = _dithered.Shader;
    }

    /// <summary>Drawn after the 3D view on every frame, straight to the window: the UI painter and the console go here.</summary>
    public Action? DrawOverlays { get; set; }

    /// <summary>Mesh renderers drawn in the last frame, after culling.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Particles drawn in the last frame, with the scene and before the eye.</summary>
    public int DrawnParticleCount { get; private set; }

    /// <summary>Triangles sent to the GPU in the last frame's 3D view: meshes, streams, shadows, particles and what is held.</summary>
    public int DrawnTriangleCount { get; private set; }

    /// <summary>Meshes with a copy on the GPU.</summary>
    public int UploadedMeshCount => _meshes.Count;

    public void Render(GameEngine engine)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var windowWidth = Raylib.GetScreenWidth();
        var windowHeight = Raylib.GetScreenHeight();
        var quality = engine.Quality.Current;
        var settings = engine.RenderSettings;
        _meshes.BeginFrame(engine.Scenes.LoadCount);
        _still.BeginFrame(engine.Scenes.LoadCount);
        _triangles = 0;
        _stream.TrianglesDrawn = 0;
        var camera = engine.MainCamera;
        if (camera is null)
        {
            if (!_warnedNoCamera)
                _log.Warning("Nothing to draw the scene from: no active camera.");
            _warnedNoCamera = true;
            Raylib.ClearBackground(settings.SkyHorizon.ToRaylib());
        }
        else
        {
            _warnedNoCamera = false;
            _target.Prepare(windowWidth, windowHeight, quality.RenderScale);
            var (width, height) = _target.InUse ? (_target.Width, _target.Height) : (windowWidth, windowHeight);
            _target.Begin();
            DrawView(engine, camera, FindSun(engine), width, height, quality);
            _target.EndAndBlit(windowWidth, windowHeight);
        }

        DrawnTriangleCount = _triangles + _stream.TrianglesDrawn + 2 * DrawnParticleCount;
        _meshes.EndFrame();
        DrawOverlays?.Invoke();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _meshes.Dispose();
        _still.Dispose();
        _stream.Dispose();
        _particles.Dispose();
        _target.Dispose();
        // Unloading a material unloads its shader too, unless that is raylib's default.
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMaterial(_ditheredMaterial);
    }

    private void DrawView(GameEngine engine, EngineCamera camera, DirectionalLight? light, int width, int height, QualityLevel quality)
    {
        var settings = engine.RenderSettings;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var far = MathF.Max(camera.NearClip * 2f, MathF.Min(camera.FarClip, quality.DrawDistance));

        SkyBackdrop.Draw(width, height, forward, camera.FieldOfView, settings.SkyTop, settings.SkyHorizon);

        var view = new Camera3D
        {
            Position = eye,
            Target = eye + forward,
            Up = camera.Transform.Up,
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        var oldNear = Rlgl.GetCullDistanceNear();
        var oldFar = Rlgl.GetCullDistanceFar();
        Rlgl.SetClipPlanes(camera.NearClip, far);
        Raylib.BeginMode3D(view);
        // Mirror so the engine's +X lands on the right of the screen; EndMode3D pops it with the rest of the projection.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetCullFace(CullFront);

        // With no sun, full ambient shows every surface in its own colour rather than in darkness.
        var sun = light is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.2f)) : light.Transform.Forward;
        var sunColor = light?.Color ?? Engine.Rendering.Color.White;
        var fogDensity = FogDepth.Density(settings.FogDensity, far);
        var (lightColor, fogColor) = (new Vector3(sunColor.R, sunColor.G, sunColor.B), new Vector3(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B));
        _shader.SetFrame(sun, lightColor, light?.Ambient ?? 1f, eye, fogColor, fogDensity);
        _dithered.SetFrame(sun, lightColor, light?.Ambient ?? 1f, eye, fogColor, fogDensity);

        var frustum = new ViewFrustum(eye, forward, camera.Transform.Up, camera.FieldOfView, (float)width / height, far, height);
        _shadows.Clear();
        _farScale = FarView.DistanceScale(height, camera.FieldOfView, quality);
        DrawnCount = DrawMeshes(engine, camera, frustum, eye, quality);
        if (quality.Shadows)
            _shadows.Draw(_stream, _material, settings.GroundHeight);
        _particles.Draw(_worldEmitters, eye, camera.Transform.Right, camera.Transform.Up, settings.FogColor, fogDensity);
        DrawnParticleCount = _particles.DrawnCount;
        if (++_framesDrawn == DitherWarmFrame)
            WarmDither(eye, Vector3.Normalize(forward));

        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
        DrawHeld(camera, settings, fogDensity);
        Rlgl.SetClipPlanes(oldNear, oldFar);
    }

    /// <summary>
    /// Draws the scene's meshes and gathers its emitters; what sits on the camera's view-model layers is set aside for
    /// <see cref="DrawHeld"/>. Returns how many meshes were drawn.
    /// </summary>
    private int DrawMeshes(GameEngine engine, EngineCamera camera, ViewFrustum frustum, Vector3 eye, QualityLevel quality)
    {
        var shadows = quality.Shadows;
        var drawn = 0;
        _worldEmitters.Clear();
        _heldMeshes.Clear();
        _heldEmitters.Clear();
        var objects = engine.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var gameObject = objects[i];
            var held = camera.IsViewModelLayer(gameObject.Layer);
            var components = gameObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleEmitter emitter)
                {
                    if (emitter.AliveCount > 0 && emitter.IsActiveAndEnabled)
                        (held ? _heldEmitters : _worldEmitters).Add(emitter);
                    continue;
                }

                if (components[c] is not MeshRenderer { Mesh: { } mesh } renderer)
                    continue;
                _meshes.Touch(mesh);
                if (renderer.FarMesh is { } farMesh)
                    _meshes.Touch(farMesh);
                if (!renderer.IsActiveAndEnabled)
                    continue;
                if (held)
                {
                    _heldMeshes.Add(renderer);
                    continue;
                }

                // Bodies moved by physics are shown between their last two fixed poses, so they glide at any frame rate.
                var world = engine.Physics.DrawMatrix(gameObject.Transform);
                if (renderer.Still && Opacity.IsOpaque(mesh, renderer.Tint))
                {
                    _still.Note(renderer, world);
                    continue;
                }

                var center = Vector3.Transform(mesh.BoundsCenter, world);
                var radius = mesh.BoundsRadius * WorldBounds.LargestScale(world);
                var halfSize = WorldBounds.HalfSize(mesh.BoundsHalfSize, world);
                if (!frustum.MayShow(center, halfSize, radius))
                    continue;
                if (renderer.DetailHeight > 0f && frustum.PixelHeightNearest(center, halfSize, renderer.DetailHeight) < quality.DetailPixels)
                    continue;
                var near = renderer.FarMesh is null || frustum.NearestDistance(center, halfSize) <= renderer.FarDistance * _farScale;
                var shown = _standIns.For(near ? mesh : renderer.FarMesh!, frustum.PixelRadius(center, radius));
                if (MeshStream.Suits(shown, renderer.Tint))
                    _stream.Append(shown, _colors.Of(shown), world, renderer.Tint, _material);
                else if (_meshes.TryGet(shown, out var gpu))
                    (Opacity.IsOpaque(shown, renderer.Tint) ? _solids : _seeThrough).Add(new Solid(Vector3.DistanceSquared(center, eye), gpu, world, renderer.Tint));
                else
                    continue;

                drawn++;
                if (shadows && renderer.CastsShadow && Vector3.DistanceSquared(center, eye) < BlobShadows.Reach * BlobShadows.Reach)
                    _shadows.Add(center, radius);
            }
        }

        _still.EndNotes();
        drawn += SetStillAside(frustum, eye, quality, engine.Time.UnscaledDeltaTime);
        DrawSetAside();
        return drawn;
    }

    /// <summary>Sets aside the buffers of still scenery that can show, near or far as their distance asks; returns how many meshes they hold.</summary>
    private int SetStillAside(in ViewFrustum frustum, Vector3 eye, QualityLevel quality, float seconds)
    {
        var drawn = 0;
        foreach (var group in _still.Groups)
        {
            if (!frustum.MayShow(group.Center, group.HalfSize, group.Radius))
                continue;
            var key = group.Key;
            if (key.DetailHeight > 0f && frustum.PixelHeightNearest(group.Center, group.HalfSize, key.DetailHeight) < quality.DetailPixels)
                continue;
            var nearest = frustum.NearestDistance(group.Center, group.HalfSize);
            SetAside(group, nearest, key.FarDistance * _farScale, seconds);
            drawn += group.Members.Count;
            if (!quality.Shadows)
                continue;
            foreach (var member in group.Members)
            {
                if (member.Renderer.CastsShadow && Vector3.DistanceSquared(member.Center, eye) < BlobShadows.Reach * BlobShadows.Reach)
                    _shadows.Add(member.Center, member.Radius);
            }
        }

        return drawn;
    }

    /// <summary>
    /// An area's near buffer, its far one, or both dithered while one fades into the other (<see cref="FarBlend"/>), so the
    /// change comes as a quick blend, never at once. An area first drawn shows at once what its distance wants.
    /// </summary>
    private void SetAside(StillGroup group, float nearest, float farFrom, float seconds)
    {
        var depth = nearest * nearest;
        if (group.Far is not { } far)
        {
            _solids.Add(new Solid(depth, group.Near, Matrix4x4.Identity, Engine.Rendering.Color.White));
            return;
        }

        group.WantsFar = FarBlend.WantsFar(nearest, farFrom, group.WantsFar);
        var blend = group.FarShare is { } share ? FarBlend.Step(share, group.WantsFar, seconds) : group.WantsFar ? 1f : 0f;
        group.FarShare = blend;
        if (blend <= 0f)
        {
            _solids.Add(new Solid(depth, group.Near, Matrix4x4.Identity, Engine.Rendering.Color.White));
            return;
        }

        if (blend >= 1f || !_dithered.IsLit)
        {
            _solids.Add(new Solid(depth, blend >= 0.5f ? far : group.Near, Matrix4x4.Identity, Engine.Rendering.Color.White));
            return;
        }

        _blending.Add((new Solid(depth, group.Near, Matrix4x4.Identity, Engine.Rendering.Color.White), 0f, 1f - blend));
        _blending.Add((new Solid(depth, far, Matrix4x4.Identity, Engine.Rendering.Color.White), 1f - blend, 1f));
    }

    /// <summary>
    /// Software GL compiles a shader for the pixels the first time it draws with it. The dithered one is first wanted when a
    /// far copy blends in, in play; so, a frame after the first one shown, a shadow's disc is drawn with it just before the
    /// eye, every pixel of it left out.
    /// </summary>
    private void WarmDither(Vector3 eye, Vector3 forward)
    {
        if (!_dithered.IsLit)
            return;
        _dithered.Keep(0f, 0f);
        // The disc lies in its own XZ plane: stood up to face the eye.
        var across = Vector3.Cross(forward, MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var facing = Matrix4x4.CreateScale(0.1f) * Matrix4x4.CreateWorld(eye + forward, Vector3.Normalize(across), -forward);
        Raylib.DrawMesh(_shadows.DiscOnGpu(_meshes), _ditheredMaterial, Matrix4x4.Transpose(facing));
    }

    /// <summary>
    /// Draws the meshes set aside: the opaque ones one by one, nearest first, so that what lies behind a near house or tree
    /// fails the depth test before its pixels are shaded (on software GL most of what a pixel costs); then the areas blending
    /// into their far copies; then the stream of small ones; then the see-through ones in the scene's own order, over
    /// everything they let show.
    /// </summary>
    private void DrawSetAside()
    {
        _solids.Sort(NearestFirst);
        DrawEach(_solids);
        foreach (var (solid, from, to) in _blending)
        {
            _dithered.Keep(from, to);
            Raylib.DrawMesh(solid.Mesh, _ditheredMaterial, Matrix4x4.Identity);
            _triangles += solid.Mesh.TriangleCount;
        }

        _blending.Clear();
        _stream.Flush(_material);
        DrawEach(_seeThrough);
    }

    private void DrawEach(List<Solid> solids)
    {
        foreach (var solid in solids)
        {
            SetTint(solid.Tint.ToRaylib());
            Raylib.DrawMesh(solid.Mesh, _material, Matrix4x4.Transpose(solid.World));
            _triangles += solid.Mesh.TriangleCount;
        }

        solids.Clear();
    }

    private unsafe void SetTint(RaylibColor tint) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;

    /// <summary>The first enabled sun on an active object. Walks the objects without allocating.</summary>
    private static DirectionalLight? FindSun(GameEngine engine)
    {
        var objects = engine.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is DirectionalLight sun && sun.IsActiveAndEnabled)
                    return sun;
            }
        }

        return null;
    }

    private static int NearestFirst(Solid a, Solid b) => a.DistanceSquared.CompareTo(b.DistanceSquared);

    private readonly record struct Solid(float DistanceSquared, Raylib_cs.Mesh Mesh, Matrix4x4 World, Engine.Rendering.Color Tint);
}
