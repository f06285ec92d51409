using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Mission;

/// <summary>
/// Where a thing on the mission screen sits: a UI object's anchored position (reference pixels, y down), or a 3D object's
/// local position. The kill popup and the camera shake move their object through this, so either kind serves.
/// </summary>
internal readonly struct ScreenPlace(Component owner)
{
    private readonly RectTransform? _rect = owner.GetComponent<RectTransform>();
    private readonly Transform _transform = owner.Transform;

    public Vector3 Position
    {
        get => _rect is { } rect ? new Vector3(rect.AnchoredPosition, 0f) : _transform.LocalPosition;
        set
        {
            if (_rect is { } rect)
                rect.AnchoredPosition = new Vector2(value.X, value.Y);
            else
                _transform.LocalPosition = value;
        }
    }

    /// <summary>Moves along the object's own up axis: up the screen for a UI object, whose y grows downward.</summary>
    public void MoveUp(float distance)
    {
        if (_rect is { } rect)
            rect.AnchoredPosition -= new Vector2(0f, distance);
        else
            _transform.Translate(new Vector3(0f, distance, 0f));
    }
}
