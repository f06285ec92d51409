/*
 * Shows three star images and picks each one's texture from the manager's StarsEarned. Build
 * creates the row, passes the images, manager and textures to the component it adds, and draws the
 * stars empty. After that Update reads the count again each time, so a change needs no
 * notification.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Mission;

/// <summary>The won menu's three stars, filled for the stars this mission earned.</summary>
public sealed class StarRow : Component
{
    private Image[] _stars = [];
    private LevelManager? _manager;
    private Texture? _filled;
    private Texture? _empty;

    internal static void Build(Transform column, IconSet icons, LevelManager manager)
    {
        var row = UiPanel.Row(column, "Stars", 72f, spacing: 14f);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var stars = new Image[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // The middle star stands a little larger, as on a medal.
            var side = i == 1 ? 72f : 60f;
            stars[i] = UiNode.Create(row.Transform, "Star" + (i + 1), new Vector2(side, side)).Sized(side, side).GameObject.AddComponent<Image>();
            stars[i].RaycastTarget = false;
        }

        // Until these fields are set, the star array is empty and Show does nothing.
        var component = row.GameObject.AddComponent<StarRow>();
        component._stars = stars;
        component._manager = manager;
        component._filled = icons.Get(Icon.StarFilled);
        component._empty = icons.Get(Icon.StarEmpty);
        component.Show(0);
    }

    protected override void Update() => Show(_manager?.StarsEarned ?? 0);

    private void Show(int earned)
    {
        // With 2 earned, indexes 0 and 1 are filled and 2 is empty.
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].Texture = i < earned ? _filled : _empty;
    }
}
