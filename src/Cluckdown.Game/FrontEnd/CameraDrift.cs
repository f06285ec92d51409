using Cluckdown.Engine.Core;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// Circles the menu backdrop's camera slowly round the paddock along its planned path, looking at the paddock's middle, on
/// real time so that a frozen game left behind by a mission does not stop it.
/// </summary>
public sealed class CameraDrift : Component
{
    public MenuCameraPath? Path { get; set; }

    /// <summary>Degrees a second; a full turn takes a few minutes.</summary>
    public float DegreesPerSecond { get; set; } = 1.6f;

    public float AngleDegrees { get; set; } = 200f;

    protected override void LateUpdate()
    {
        if (Path is null)
            return;
        AngleDegrees = (AngleDegrees + DegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        Transform.Position = Path.PositionAt(AngleDegrees);
        Transform.LookAt(Path.LookAt);
    }
}
