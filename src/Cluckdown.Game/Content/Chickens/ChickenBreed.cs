/*
 * Chooses the palette and mesh names when ChickenMeshes builds a set.
 */
namespace Cluckdown.Game.Content.Chickens;

public enum ChickenBreed
{
    White,
    Brown,
}
