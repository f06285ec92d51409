using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Input;

public sealed partial class ActionMap
{
    /// <summary>Every action's bindings are stored under this prefix and the action's name, e.g. "Bindings.Jump".</summary>
    public const string StoreKeyPrefix = "Bindings.";

    // Read back when the key holds a number: no binding list can look like it.
    private const string NotText = "\0";

    public static string StoreKey(InputAction action) => StoreKeyPrefix + action.Name;

    /// <summary>How a list of bindings is stored: names joined by ", ", e.g. "MouseLeft, Space"; empty for none.</summary>
    public static string Format(IEnumerable<InputBinding> bindings) => string.Join(", ", bindings.Select(b => b.Name));

    /// <summary>Writes every action's bindings, defaults included, so a reset to defaults is kept too.</summary>
    public void Save(IPreferenceStore store)
    {
        foreach (var action in _actions)
            store.SetString(StoreKey(action), Format(_bindings[action]));
    }

    /// <summary>
    /// Takes each action's bindings from the store. An action with nothing stored keeps its defaults; a stored value
    /// that names something which is no key or button is dropped, with one warning, and the defaults are used.
    /// </summary>
    public void Load(IPreferenceStore store, Log log)
    {
        foreach (var action in _actions)
        {
            var key = StoreKey(action);
            if (!store.HasKey(key))
            {
                _bindings[action] = [.. action.Defaults];
                continue;
            }

            var stored = store.GetString(key, NotText);
            if (TryParse(stored, out var bindings, out var problem))
            {
                _bindings[action] = bindings;
                continue;
            }

            _bindings[action] = [.. action.Defaults];
            log.Warning($"The stored bindings of {action.Name} ({key}) {problem}; it keeps its default bindings ({Format(action.Defaults)}).");
        }
    }

    private static bool TryParse(string stored, out InputBinding[] bindings, out string problem)
    {
        bindings = [];
        problem = string.Empty;
        if (stored == NotText)
        {
            problem = "hold a number, not key names";
            return false;
        }

        if (string.IsNullOrWhiteSpace(stored))
            return true;
        var parsed = new List<InputBinding>();
        foreach (var part in stored.Split(','))
        {
            var name = part.Trim();
            if (!InputBinding.TryParse(name, out var binding))
            {
                problem = $"name '{name}', which is no key or button";
                return false;
            }

            if (!parsed.Contains(binding.Value))
                parsed.Add(binding.Value);
        }

        bindings = [.. parsed];
        return true;
    }
}
