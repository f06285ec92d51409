using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Tests.Core;

/// <summary>A component configured by a template; it notes in Awake what its build had set by then.</summary>
internal sealed class Configured : Component
{
    public int Eggs { get; set; }

    public GameObject? Partner { get; set; }

    public List<string>? Seen { get; set; }

    protected override void Awake() =>
        Seen?.Add($"{GameObject.Name}: {Eggs} eggs, partner {Partner?.Name ?? "none"}, {Transform.Children.Count} children");
}
