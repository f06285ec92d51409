namespace Cluckdown.Game.Weapons;

/// <summary>How a weapon does its damage, which decides the component that fires it.</summary>
public enum WeaponKind
{
    /// <summary>A swing that strikes what is within reach in front.</summary>
    Melee,

    /// <summary>Shots that strike at once along the line of sight, one or more pellets each.</summary>
    Gun,

    /// <summary>Arrows that fly in an arc.</summary>
    Bow,

    /// <summary>Thrown grenades that bounce and go off.</summary>
    Grenade,
}
