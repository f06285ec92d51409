using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Scenes;

/// <summary>The UI demo's one piece of behaviour: it says what the last press did, Escape included.</summary>
public sealed class UiDemo : Component
{
    public Text? Status { get; set; }

    public void Show(string message)
    {
        if (Status is not null)
            Status.Value = message;
    }

    protected override void OnEnable() => Engine.UI.BackRequested += OnBack;

    protected override void OnDisable() => Engine.UI.BackRequested -= OnBack;

    private void OnBack() => Show("Esc: back");
}
