using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Levels;

/// <summary>
/// One mission's button on the level-select screen: its number, with three small stars below it (filled for the stars
/// earned) or, while the mission is locked, a lock in their place and the button not to be pressed.
/// </summary>
public sealed class MissionButton : Component
{
    public const float Width = 108f;
    public const float Height = 96f;

    private readonly Image[] _stars = new Image[LevelStars.Properties.Count];
    private GameObject _starRow = null!;
    private GameObject _lock = null!;
    private Texture _filled = null!;
    private Texture _empty = null!;

    public Level Level { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    /// <summary>How many of the stars are drawn filled, as of the last refresh.</summary>
    public int StarsShown { get; private set; }

    public bool IsLocked => !Button.Interactable;

    /// <summary>Whether star <paramref name="index"/> (0 to 2) is drawn filled.</summary>
    public bool IsStarFilled(int index) => _stars[index].Texture == _filled;

    internal static MissionButton Create(Transform parent, Level level, IconSet icons)
    {
        var button = UiButton.Face(parent, "Mission" + level.Mission, new Vector2(Width, Height), primary: false);
        var mission = button.GameObject.AddComponent<MissionButton>();
        mission.Level = level;
        mission.Button = button;
        mission._filled = icons.Get(Icon.StarFilled);
        mission._empty = icons.Get(Icon.StarEmpty);

        var number = UiLabel.Caption(button.Transform, level.Mission.ToString(CultureInfo.InvariantCulture), UiTheme.HeadingSize + 4f, UiTheme.Text);
        var numberRect = number.GameObject.GetComponent<RectTransform>()!;
        numberRect.AnchorMin = Vector2.Zero;
        numberRect.AnchorMax = new Vector2(1f, 0.62f);
        numberRect.SizeDelta = Vector2.Zero;

        var row = UiNode.Create(button.Transform, "Stars", new Vector2(3 * 24f + 2 * 3f, 24f));
        BottomCentre(row, 12f);
        var rowLayout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 3f;
        mission._starRow = row.GameObject;
        for (var i = 0; i < mission._stars.Length; i++)
        {
            var star = UiNode.Create(row.Transform, LevelStars.Properties[i], new Vector2(24f, 24f)).GameObject.AddComponent<Image>();
            star.Texture = mission._empty;
            star.RaycastTarget = false;
            mission._stars[i] = star;
        }

        var padlock = UiNode.Create(button.Transform, "Lock", new Vector2(30f, 30f));
        BottomCentre(padlock, 9f);
        var lockImage = padlock.GameObject.AddComponent<Image>();
        lockImage.Texture = icons.Get(Icon.Lock);
        lockImage.RaycastTarget = false;
        mission._lock = padlock.GameObject;
        return mission;
    }

    /// <summary>Shows the mission's stored progress: its stars, or its lock while the mission before it is not completed.</summary>
    internal void Refresh(ILevelProgress levels)
    {
        var locked = !levels.IsLevelUnlocked(Level.Name);
        Button.Interactable = !locked;
        _lock.SetActive(locked);
        _starRow.SetActive(!locked);
        var shown = 0;
        for (var i = 0; i < _stars.Length; i++)
        {
            var earned = !locked && levels.GetLevelProperty(Level.Name, LevelStars.Properties[i]);
            _stars[i].Texture = earned ? _filled : _empty;
            if (earned)
                shown++;
        }

        StarsShown = shown;
    }

    private static void BottomCentre(RectTransform rect, float fromBottom)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -fromBottom);
    }
}
