/*
 * Names the step ChickenIdle is on, which decides how its Update moves the bird.
 */
namespace Cluckdown.Game.Chickens;

public enum ChickenAction
{
    Stand,
    Look,
    Peck,
    Walk,
}
