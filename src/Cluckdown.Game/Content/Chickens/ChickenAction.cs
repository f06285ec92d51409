/*
 * The moods ChickenIdle switches between, one timed action after another.
 */
namespace Cluckdown.Game.Content.Chickens;

public enum ChickenAction
{
    Stand,
    Look,
    Peck,
    Walk,
}
