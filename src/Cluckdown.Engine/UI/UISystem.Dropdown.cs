using System.Numerics;

namespace Cluckdown.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>The drop-down whose option list is open; only one is open at a time.</summary>
    public Dropdown? OpenDropdown { get; private set; }

    /// <summary>The open option list in window pixels, one row per option, each as tall as the drop-down.</summary>
    public Rect DropdownListRect { get; private set; }

    private bool _optionFromKeys;

    /// <summary>The option under the pointer in the open list, or the one picked with the arrow keys since the pointer last moved; -1 for none.</summary>
    public int HoveredOption { get; private set; } = -1;

    /// <summary>Row <paramref name="index"/> of the open list, in window pixels.</summary>
    public Rect GetOptionRect(int index)
    {
        var count = OpenDropdown?.Options.Count ?? 0;
        var rowHeight = count > 0 ? DropdownListRect.Height / count : 0f;
        return new Rect(DropdownListRect.X, DropdownListRect.Y + index * rowHeight, DropdownListRect.Width, rowHeight);
    }

    internal void Open(Dropdown dropdown)
    {
        OpenDropdown = dropdown;
        _pressedOption = -1;
        LayOutOpenList();
    }

    internal void CloseDropdown()
    {
        OpenDropdown = null;
        DropdownListRect = default;
        HoveredOption = -1;
        _optionFromKeys = false;
        _pressedOption = -1;
    }

    private void LayOutOpenList()
    {
        if (OpenDropdown is not { } dropdown)
            return;
        if (!TryGetElement(dropdown.GameObject, out var element))
        {
            CloseDropdown();
            return;
        }

        var anchor = element.Rect;
        var height = anchor.Height * dropdown.Options.Count;
        var y = anchor.Bottom;
        if (y + height > _engine.Screen.Height && anchor.Y - height >= 0f)
            y = anchor.Y - height;
        DropdownListRect = new Rect(anchor.X, y, anchor.Width, height);
    }

    private int OptionAt(Vector2 point)
    {
        var count = OpenDropdown?.Options.Count ?? 0;
        if (count == 0 || !DropdownListRect.Contains(point))
            return -1;
        var index = (int)((point.Y - DropdownListRect.Y) / (DropdownListRect.Height / count));
        return Math.Clamp(index, 0, count - 1);
    }
}
