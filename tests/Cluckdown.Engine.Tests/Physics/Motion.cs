/*
 * Selects the body a test collider gets: none, kinematic or dynamic.
 */
namespace Cluckdown.Engine.Tests.Physics;

public enum Motion
{
    Static,
    Kinematic,
    Dynamic,
}
