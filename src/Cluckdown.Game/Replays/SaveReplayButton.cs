using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Replays;

/// <summary>
/// "Save replay" on a result menu: saves the mission just played to the replays shelf, then says it did (or why not) on the
/// button itself, which is not offered twice. Hidden where there is no shelf (a headless run).
/// </summary>
public sealed class SaveReplayButton : Component
{
    public const string Label = "Save replay";

    private Button? _button;
    private Text? _caption;
    private LevelManager? _manager;
    private bool _asked;

    public static Button Build(Transform column, LevelManager manager)
    {
        var button = UiButton.Create(column, Label, new Vector2(0f, 44f)).Sized(null, 44f);
        button.GameObject.Name = "SaveReplayButton";
        var saver = button.GameObject.AddComponent<SaveReplayButton>();
        saver._button = button;
        saver._caption = button.GetComponentInChildren<Text>(includeInactive: true);
        saver._manager = manager;
        button.Clicked += saver.Pressed;
        return button;
    }

    protected override void OnEnable()
    {
        if (Engine.Services.Find<IReplayShelf>() is null)
            GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!_asked || Engine.Services.Find<IReplayShelf>()?.LastSave is not { } saving)
            return;
        _asked = false;
        _caption!.Value = saving.Saved ? "Replay saved" : "The replay could not be saved";
    }

    private void Pressed()
    {
        if (Engine.Services.Find<IReplayShelf>() is not { } shelf || _manager is null || _asked)
            return;
        shelf.Save(_manager.MissionName, _manager.Outcome);
        _asked = true;
        _button!.Interactable = false;
    }
}
