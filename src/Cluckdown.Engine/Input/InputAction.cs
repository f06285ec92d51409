namespace Cluckdown.Engine.Input;

/// <summary>
/// Something the player does (jump, fire, pause), as the game reads it instead of a raw key. The game defines its
/// actions once with their default bindings and hands them to <see cref="ActionMap.Define"/>; what a player rebinds
/// lives in the engine's <see cref="ActionMap"/>, so one definition serves every engine.
/// </summary>
public sealed class InputAction
{
    public InputAction(string name, params InputBinding[] defaults)
    {
        // The name is a word in scripts and part of a stored key, so it is kept to letters and digits.
        if (string.IsNullOrEmpty(name) || !name.All(char.IsAsciiLetterOrDigit))
            throw new ArgumentException($"'{name}' cannot name an action: use letters and digits only.", nameof(name));
        Name = name;
        Defaults = [.. defaults.Distinct()];
    }

    public string Name { get; }

    /// <summary>
    /// Whether the action works over menus: the ones that open and close them (pause, the inventory, the console) reach
    /// the game whatever holds the input. Every other action is play's, and is kept from it while a menu is up.
    /// </summary>
    public bool ReachesMenus { get; init; }

    public IReadOnlyList<InputBinding> Defaults { get; }

    public override string ToString() => Name;
}
