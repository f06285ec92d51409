using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Replays;

/// <summary>
/// The saved replays in the map panel, newest first, each a button that plays it back: listed afresh each time the panel
/// opens, so a replay saved since is there. One that another version of the game recorded is listed but cannot be
/// pressed. Shows a line of its own when there are none, and nothing headless.
/// </summary>
public sealed class ReplayList : Component
{
    private const float RowHeight = 32f;

    private readonly List<GameObject> _shown = [];
    private GameObject? _heading;
    private Transform? _rows;
    private GameObject? _none;

    /// <summary>The list's heading and a scrolling list <paramref name="size"/> large, at the end of <paramref name="column"/>.</summary>
    public static void Build(Transform column, Vector2 size)
    {
        var heading = UiLabel.Create(column, "Replays", TextStyle.Heading).Sized(null, 36f);
        var list = UiScrollList.Create(column, "ReplayList", size);
        list.View.Sized(null, size.Y);
        var none = UiLabel.Create(list.Items, "None yet: save one from a mission's result menu.", TextStyle.Small, UiTheme.TextMuted).Sized(null, RowHeight);
        var replays = list.View.GameObject.AddComponent<ReplayList>();
        (replays._heading, replays._rows, replays._none) = (heading.GameObject, list.Items, none.GameObject);
    }

    protected override void OnEnable()
    {
        var shelf = Engine.Services.Find<IReplayShelf>();
        if (shelf is null)
        {
            _heading!.SetActive(false);
            GameObject.SetActive(false);
            return;
        }

        foreach (var row in _shown)
            Engine.Destroy(row);
        _shown.Clear();
        var replays = shelf.List();
        _none!.SetActive(replays.Count == 0);
        foreach (var replay in replays)
        {
            var title = replay.Playable ? replay.Title : replay.Title + " (another version)";
            var row = UiButton.Create(_rows!, title, new Vector2(0f, RowHeight)).Sized(null, RowHeight);
            row.GameObject.Name = "WatchReplay";
            row.Interactable = replay.Playable;
            row.Clicked += () => shelf.Watch(replay);
            _shown.Add(row.GameObject);
        }
    }
}
