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
