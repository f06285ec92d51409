namespace Cluckdown.Game.World.Solids;

public enum SolidKind
{
    /// <summary>A box of full size <see cref="Solid.Size"/>.</summary>
    Box,

    /// <summary>An upright cylinder along its own Y: Size.X across, Size.Y tall.</summary>
    Cylinder,

    /// <summary>A capsule along its own Y: Size.X across, Size.Y long from end to end, rounded ends included.</summary>
    Capsule,

    /// <summary>A ball Size.X across.</summary>
    Sphere,
}
