namespace Cluckdown.Engine.UI;

/// <summary>
/// The immediate-mode overlay: labels, text fields and buttons laid out top to bottom, rebuilt on every pass.
/// Components call it from their overlay step.
/// </summary>
public sealed class ImmediateGui
{
    private readonly HashSet<string> _pressQueue = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pressing = new(StringComparer.Ordinal);

    internal ImmediateGui()
    {
    }

    public void Label(string text)
    {
    }

    public void BeginHorizontal()
    {
    }

    public void EndHorizontal()
    {
    }

    /// <summary>Shows an editable field; returns the text after this pass's edits.</summary>
    public string TextField(string text) => text;

    /// <summary>Shows a button; true on the pass in which it was pressed.</summary>
    public bool Button(string label) => _pressing.Remove(label);

    /// <summary>Presses the button with that label on the next pass, as a click would.</summary>
    public void QueuePress(string label) => _pressQueue.Add(label);

    internal void BeginPass()
    {
        _pressing.Clear();
        _pressing.UnionWith(_pressQueue);
        _pressQueue.Clear();
    }

    internal void EndPass()
    {
    }
}
