using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Shop;

/// <summary>Shows a count from the player record, rebuilt when it changes, so a purchase shows on the next frame.</summary>
public sealed class HeldCount : Component
{
    private Text? _text;
    private string _prefix = string.Empty;
    private Func<int>? _count;
    private int _shown = int.MinValue;

    public void Bind(Text text, string prefix, Func<int> count)
    {
        _text = text;
        _prefix = prefix;
        _count = count;
    }

    protected override void Update()
    {
        if (_text is null || _count is null || _count() == _shown)
            return;
        _shown = _count();
        _text.Value = _prefix + _shown.ToString(CultureInfo.InvariantCulture);
    }
}
