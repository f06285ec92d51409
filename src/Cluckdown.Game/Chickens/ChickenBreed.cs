/*
 * Selects the palette ChickenMeshes uses and prefixes most of its mesh names.
 */
namespace Cluckdown.Game.Chickens;

public enum ChickenBreed
{
    White,
    Brown,
}
