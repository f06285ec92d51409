using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Game.Weapons.Explosives;

/// <summary>
/// Sorts the colliders a blast or a zone reaches into the creatures they belong to, so each is hurt once however many
/// of its parts are reached: the parts of one chicken (each with its own receiver, all under its health) count as one,
/// struck at the part nearest the centre. The lists are kept between uses, so sorting again allocates nothing.
/// </summary>
internal sealed class BlastTargets
{
    private readonly List<Target> _found = [];

    /// <summary>What the last <see cref="Gather"/> found, in the order the creatures were first met.</summary>
    public IReadOnlyList<Target> Found => _found;

    /// <summary>
    /// The object that stands for the whole creature <paramref name="collider"/> belongs to: the outermost object at or
    /// above it that carries a damage receiver; null when no receiver is there.
    /// </summary>
    public static GameObject? CreatureOf(Collider collider)
    {
        GameObject? outermost = null;
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            if (Hits.ReceiverOn(transform.GameObject) is not null)
                outermost = transform.GameObject;
        }

        return outermost;
    }

    /// <summary>The middle of a collider's shape in the world.</summary>
    public static Vector3 CentreOf(Collider collider) => Vector3.Transform(collider.Center, collider.Transform.LocalToWorldMatrix);

    /// <summary>The unit direction from <paramref name="centre"/> out to <paramref name="target"/>; straight up from right on it.</summary>
    public static Vector3 Away(Vector3 centre, Collider target)
    {
        var away = CentreOf(target) - centre;
        return away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY;
    }

    /// <summary>Finds, of <paramref name="colliders"/>, the one nearest <paramref name="centre"/> for each creature.</summary>
    public void Gather(IReadOnlyList<Collider> colliders, Vector3 centre)
    {
        _found.Clear();
        for (var c = 0; c < colliders.Count; c++)
        {
            var collider = colliders[c];
            if (CreatureOf(collider) is not { } creature)
                continue;
            var distance = Vector3.Distance(centre, CentreOf(collider));
            var index = IndexOf(creature);
            if (index < 0)
                _found.Add(new Target(creature, collider, distance));
            else if (distance < _found[index].Distance)
                _found[index] = new Target(creature, collider, distance);
        }
    }

    private int IndexOf(GameObject creature)
    {
        for (var i = 0; i < _found.Count; i++)
        {
            if (_found[i].Creature == creature)
                return i;
        }

        return -1;
    }

    /// <summary>A creature reached, at its collider nearest the centre.</summary>
    public readonly record struct Target(GameObject Creature, Collider Collider, float Distance);
}
