using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>A scroll list's viewport, to place and size, and the column its items go under.</summary>
public sealed record ScrollList(ScrollRect View, VerticalLayoutGroup Column)
{
    public Transform Items => Column.Transform;
}
