using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Scripting.Paths;

namespace Cluckdown.Scripting.Members;

/// <summary>
/// The names a path may use beyond fields and properties: <c>active</c> (an object's own active flag, not whether its
/// parents are active), <c>interactable</c>, <c>text</c> and <c>value</c>; on an object, also a component type or a child name.
/// A real field or property of the same name always wins.
/// </summary>
internal static class PseudoMembers
{
    public static Member? Find(object holder, string name, TypeDirectory types)
    {
        var named = name switch
        {
            "active" => Active(holder),
            "interactable" when holder is Selectable selectable =>
                new PseudoMember(name, typeof(bool), () => selectable.Interactable, v => selectable.Interactable = (bool)v!),
            "text" when holder is Text or InputField => ValueOf(holder),
            "value" when holder is Toggle or Dropdown or Slider => ValueOf(holder),
            _ => null,
        };
        return named ?? (holder is GameObject gameObject ? OnObject(gameObject, name, types) : null);
    }

    /// <summary>The member holding a UI control's value as a person sets it, or null when the object is no such control.</summary>
    public static Member? ValueOf(object? control) => control switch
    {
        Toggle toggle => new PseudoMember("value", typeof(bool), () => toggle.IsOn, v => toggle.IsOn = (bool)v!),
        Dropdown dropdown => new PseudoMember("value", typeof(int), () => dropdown.Value, v => dropdown.Value = (int)v!),
        Slider slider => new PseudoMember("value", typeof(float), () => slider.Value, v => slider.Value = (float)v!),
        InputField field => new PseudoMember("text", typeof(string), () => field.Text, v => field.Text = (string?)v ?? string.Empty),
        Text text => new PseudoMember("text", typeof(string), () => text.Value, v => text.Value = (string?)v ?? string.Empty),
        _ => null,
    };

    private static PseudoMember? Active(object holder)
    {
        var gameObject = holder switch
        {
            GameObject o => o,
            Component c => c.GameObject,
            _ => null,
        };
        return gameObject is null ? null : new PseudoMember("active", typeof(bool), () => gameObject.ActiveSelf, v => gameObject.SetActive((bool)v!));
    }

    private static PseudoMember? OnObject(GameObject gameObject, string name, TypeDirectory types)
    {
        if (types.Find(name) is { } type
            && gameObject.Components.FirstOrDefault(c => !c.IsDestroyed && type.IsInstanceOfType(c)) is { } component)
            return new PseudoMember(name, type, () => component);
        var child = gameObject.Transform.Children.FirstOrDefault(t => t.GameObject.Name == name && !t.GameObject.IsDestroyed);
        return child is null ? null : new PseudoMember(name, typeof(GameObject), () => child.GameObject);
    }
}
