/*
 * Turns control events into state that can be read back: value changes become lines in Changes,
 * clicks become counts. The controls start out null and are assigned by whoever builds the panel.
 * Wire then subscribes to them.
 */
using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Scripting.Tests.Fixtures;

/// <summary>A settings screen: controls whose change handlers record each change, and two buttons.</summary>
public sealed class SettingsPanel : Component
{
    public List<string> Changes { get; } = [];

    public Slider Volume { get; set; } = null!;

    public Toggle Mute { get; set; } = null!;

    public Dropdown Detail { get; set; } = null!;

    public InputField PlayerName { get; set; } = null!;

    public Text Title { get; set; } = null!;

    public Button Play { get; set; } = null!;

    public Button Shop { get; set; } = null!;

    public int PlayClicks { get; private set; }

    public int ShopClicks { get; private set; }

    /// <summary>
    /// Call once, after all six controls that it touches are set. A missing one throws, and a
    /// second call would record each change twice.
    /// </summary>
    public void Wire()
    {
        Volume.ValueChanged += v => Changes.Add(string.Create(CultureInfo.InvariantCulture, $"Volume {v}"));
        Mute.ValueChanged += v => Changes.Add($"Mute {v}");
        Detail.ValueChanged += v => Changes.Add($"Detail {v}");
        PlayerName.ValueChanged += v => Changes.Add($"PlayerName {v}");
        Play.Clicked += () => PlayClicks++;
        Shop.Clicked += () => ShopClicks++;
    }
}
