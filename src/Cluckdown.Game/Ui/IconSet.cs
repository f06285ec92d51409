using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>
/// The icons, each painted the first time it is asked for and then shared by every screen of the engine that
/// holds this set (one is registered with each engine's services).
/// </summary>
public sealed class IconSet
{
    /// <summary>Pixels a side: crisp at the sizes menus show them (24 to 96 reference pixels at 1080p).</summary>
    public const int Size = 96;

    private readonly Dictionary<Icon, Texture> _made = [];

    /// <summary>Every icon painted now, as <see cref="Get"/> would paint them; pure work, so it may run on any thread.</summary>
    public static IReadOnlyDictionary<Icon, Texture> PaintAll() => Enum.GetValues<Icon>().ToDictionary(icon => icon, icon => IconArt.Paint(icon, Size));

    /// <summary>Takes icons painted elsewhere (<see cref="PaintAll"/>), so that no screen waits for them; one made already stays.</summary>
    public void Keep(IReadOnlyDictionary<Icon, Texture> painted)
    {
        foreach (var (icon, texture) in painted)
            _made.TryAdd(icon, texture);
    }

    public Texture Get(Icon icon)
    {
        if (!_made.TryGetValue(icon, out var texture))
        {
            texture = IconArt.Paint(icon, Size);
            _made.Add(icon, texture);
        }

        return texture;
    }
}
