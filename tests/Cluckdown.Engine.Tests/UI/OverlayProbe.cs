using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Engine.Tests.UI;

/// <summary>A component whose overlay pass runs the test's drawing code.</summary>
public sealed class OverlayProbe : Component
{
    public Action<ImmediateGui>? Draw { get; set; }

    protected override void OnGUI() => Draw?.Invoke(Gui);
}
