using Cluckdown.Engine.Core;

namespace Cluckdown.Game.World.Ground;

/// <summary>Marks the collider of a solid that is walked on as something other than the ground it stands on (the porch's boards).</summary>
public sealed class FootingTag : Component
{
    public Footing Footing { get; set; }
}
