namespace Cluckdown.Engine.Tests.Physics;

internal enum Motion
{
    Static,
    Kinematic,
    Dynamic,
}
