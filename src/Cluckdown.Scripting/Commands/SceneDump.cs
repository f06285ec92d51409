using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// <c>dump</c>: the scene tree, one object per line indented under its parent, in creation order, as
/// <c>Name (tag Player, inactive): Component, Component</c>. The tag shows unless it is Untagged; "inactive" marks an
/// object whose own flag is off.
/// </summary>
internal static class SceneDump
{
    public static IEnumerable<string> Lines(GameEngine engine)
    {
        var lines = new List<string>();
        foreach (var root in engine.RootObjects)
            Add(lines, root, 0);
        if (lines.Count == 0)
            lines.Add("(no objects)");
        return lines;
    }

    private static void Add(List<string> lines, GameObject gameObject, int depth)
    {
        var marks = new List<string>();
        if (gameObject.Tag != GameObject.Untagged)
            marks.Add($"tag {gameObject.Tag}");
        if (!gameObject.ActiveSelf)
            marks.Add("inactive");
        var line = new string(' ', depth * 2) + gameObject.Name;
        if (marks.Count > 0)
            line += $" ({string.Join(", ", marks)})";
        var components = gameObject.Components.Where(c => !c.IsDestroyed).Select(c => c.GetType().Name).ToList();
        if (components.Count > 0)
            line += ": " + string.Join(", ", components);
        lines.Add(line);
        foreach (var child in gameObject.Transform.Children)
        {
            if (!child.GameObject.IsDestroyed)
                Add(lines, child.GameObject, depth + 1);
        }
    }
}
