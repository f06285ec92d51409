using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Ui;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Mission;

/// <summary>
/// Turns the HUD's compass with the view and points it at the nearest living chicken the mission counts whenever none
/// is in sight: in the view and not behind the ground, a building or a fence. It looks for them a few times a second;
/// the marker follows the bird every frame.
/// </summary>
public sealed class FlockPointer : Component
{
    /// <summary>Seconds between two looks round for a chicken in sight.</summary>
    public const float LookInterval = 0.25f;

    /// <summary>
    /// How tall, in window pixels, a chicken in the view has to be drawn to count as in sight: a speck on the horizon is not
    /// something a player sees, so the compass still points the way.
    /// </summary>
    public const float SmallestSeenPixels = 6f;

    /// <summary>Roughly how tall a hen stands, in metres.</summary>
    private const float HenHeight = 0.45f;

    private static readonly Vector3 BodyHeight = new(0f, 0.3f, 0f);

    private Compass? _compass;
    private RectTransform? _markerRect;
    private RectTransform? _distanceRect;
    private NPCRegistry? _registry;
    private double _nextLook = double.NegativeInfinity;
    private int _shownMetres = -1;

    /// <summary>The bird the compass points at, as of the last look; null while one is in sight, or none lives.</summary>
    public AI? Target { get; private set; }

    /// <summary>Whether a chicken the mission counts was in sight at the last look.</summary>
    public bool ChickenInSight { get; private set; }

    public void Bind(Compass compass)
    {
        _compass = compass;
        _markerRect = compass.Marker.GetComponent<RectTransform>();
        _distanceRect = compass.Distance.GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (_compass is null)
            return;
        if (Engine.MainCamera is not { } camera)
            return;
        var eye = camera.Transform.Position;
        var heading = Bearings.Of(camera.Transform.Forward);
        TurnPoints(heading);
        if (Time.UnscaledTime >= _nextLook)
        {
            _nextLook = Time.UnscaledTime + LookInterval;
            LookRound(camera.Transform.WorldToLocalMatrix, eye, camera.FieldOfView);
        }

        Point(eye, heading);
    }

    private void TurnPoints(float heading)
    {
        var points = _compass!.Points;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        for (var i = 0; i < points.Count; i++)
        {
            var (rect, graphic, bearing) = points[i];
            var turn = Bearings.Turn(heading, bearing);
            // Off the strip a point is put away, so the layout does not go over it every frame.
            var onStrip = MathF.Abs(turn) < Compass.Span;
            if (rect.GameObject.ActiveSelf != onStrip)
                rect.GameObject.SetActive(onStrip);
            if (!onStrip)
                continue;
            // Fading out toward the ends, so a point slides off instead of blinking out.
            graphic.DisplayAlpha = Math.Clamp((Compass.Span - MathF.Abs(turn)) / 12f, 0f, 1f);
            rect.Pinned(new Vector2(0.5f, 0.5f), new Vector2(Compass.Across(turn), 0f));
        }
    }

    private void LookRound(Matrix4x4 worldToEye, Vector3 eye, float fieldOfView)
    {
        _registry ??= Engine.FindObjectOfType<NPCRegistry>();
        ChickenInSight = false;
        Target = null;
        if (_registry is null)
            return;
        var screen = Engine.Screen;
        var aspect = screen.Height > 0 ? screen.Width / (float)screen.Height : 16f / 9f;
        var sightRange = Bearings.FarthestDrawn(HenHeight, SmallestSeenPixels, screen.Height, fieldOfView);
        var birds = _registry.Npcs;
        for (var i = 0; i < birds.Count; i++)
        {
            var bird = birds[i];
            if (bird.CharacterDamageComponent is not { hitPoints: > 0f })
                continue;
            var body = bird.Transform.Position + BodyHeight;
            if (!Bearings.InView(worldToEye, body, fieldOfView, aspect, 0.1f, sightRange))
                continue;
            var line = body - eye;
            var distance = line.Length();
            if (distance < 0.5f || !Physics.Raycast(eye, line / distance, out _, distance - 0.3f, KitLayers.SightMask))
            {
                ChickenInSight = true;
                return;
            }
        }

        Target = _registry.NearestEnemy(eye);
    }

    private void Point(Vector3 eye, float heading)
    {
        var compass = _compass!;
        var target = Target is { IsDestroyed: false, CharacterDamageComponent.hitPoints: > 0f } ? Target : null;
        if (target is null)
        {
            compass.Marker.DisplayAlpha = compass.Distance.DisplayAlpha = compass.Left.DisplayAlpha = compass.Right.DisplayAlpha = 0f;
            return;
        }

        var line = target.Transform.Position - eye;
        var turn = Bearings.Turn(heading, Bearings.Of(line));
        var onStrip = MathF.Abs(turn) <= Compass.Span;
        var across = Compass.Across(Math.Clamp(turn, -Compass.Span, Compass.Span));
        compass.Marker.DisplayAlpha = onStrip ? 1f : 0f;
        compass.Left.DisplayAlpha = !onStrip && turn < 0f ? 1f : 0f;
        compass.Right.DisplayAlpha = !onStrip && turn > 0f ? 1f : 0f;
        _markerRect!.Pinned(new Vector2(0.5f, 0.5f), new Vector2(across, 0f));
        compass.Distance.DisplayAlpha = 1f;
        _distanceRect!.Pinned(new Vector2(0.5f, 0f), new Vector2(across, Compass.Height + 2f));
        var metres = (int)MathF.Round(new Vector2(line.X, line.Z).Length());
        if (metres != _shownMetres)
        {
            _shownMetres = metres;
            compass.Distance.Value = metres.ToString(CultureInfo.InvariantCulture) + " m";
        }
    }
}
