using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Scripting.Members;
using Cluckdown.Scripting.Paths;
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// <c>click</c>, <c>set</c> and <c>expect</c>. A path that ends at a Toggle, Dropdown, Slider, InputField or Text
/// stands for its value, so <c>set Settings.volume 0.5</c> moves the slider as a person would and its handlers fire.
/// </summary>
internal static class ObjectCommands
{
    public static void Click(ScriptContext context, ObjectPath path)
    {
        var target = context.Paths.Resolve(path).Value;
        var button = target switch
        {
            Button b => b,
            GameObject gameObject => gameObject.GetComponent<Button>(),
            Component component => component.GameObject.GetComponent<Button>(),
            _ => null,
        } ?? throw new ScriptException($"click {path}: expected a Button, found {ValueText.Of(target)}");
        // A person cannot click a button that is not usable; that is what the game shows, not a script error.
        if (!button.Click())
            context.Write($"click {path} ignored: {WhyUnusable(button)}");
    }

    public static void Set(ScriptContext context, ObjectPath path, ScriptValue value)
    {
        var target = context.Paths.Resolve(path);
        var where = $"set {path}";
        if (PseudoMembers.ValueOf(target.Value) is { } control)
        {
            control.Set(null, ValueConverter.Convert(value, control.ValueType, where));
            return;
        }

        if (target.Step is not { } step)
            throw new ScriptException($"{where}: {ValueText.Of(target.Value)} is no field, property or control");
        if (step.ReadOnlyMember(context.Paths.Reach) is { } readOnly)
            throw new ScriptException($"{where}: '{readOnly}' is read-only");
        if (value.IsNull && !step.Member.AcceptsNull)
            throw new ScriptException($"{where}: '{step.Member.Name}' must hold a {step.Member.ValueType.Name}; null is refused");
        step.Set(ValueConverter.Convert(value, step.Member.ValueType, where));
    }

    public static void Expect(ScriptContext context, ObjectPath path, ScriptValue expected)
    {
        var found = context.Paths.Resolve(path).Value;
        if (PseudoMembers.ValueOf(found) is { } control)
            found = control.Get(null);
        if (!ValueComparer.Matches(found, expected))
            throw new ScriptException($"expect {path}: expected {expected}, found {ValueText.Of(found)}");
    }

    private static string WhyUnusable(Button button)
    {
        if (button.IsDestroyed)
            return "the button is destroyed";
        if (!button.GameObject.ActiveInHierarchy)
            return $"object '{button.GameObject.Name}' is not active in the scene";
        return button.Enabled ? "the button is not interactable" : "the button is disabled";
    }
}
