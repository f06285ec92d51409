using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

namespace Cluckdown.Scripting.Tests.Fixtures;

/// <summary>Counts, frame by frame, how the actions a script plays reach a component.</summary>
public sealed class ActionWatch : Component
{
    public static readonly InputAction Jump = new("Jump", InputBinding.Of(Key.Space));
    public static readonly InputAction Fire = new("Fire", InputBinding.Of(MouseButton.Left));

    public Dictionary<InputAction, (int Held, int Pressed, int Released)> Seen { get; } = [];

    public List<Vector2> Motion { get; } = [];

    /// <summary>The move and look sticks as the game reads them, frame by frame.</summary>
    public List<(Vector2 Move, Vector2 Look)> Sticks { get; } = [];

    protected override void Update()
    {
        foreach (var action in Input.Actions.Actions)
        {
            var (held, pressed, released) = Seen.GetValueOrDefault(action);
            Seen[action] = (held + (Input.GetAction(action) ? 1 : 0), pressed + (Input.GetActionDown(action) ? 1 : 0),
                released + (Input.GetActionUp(action) ? 1 : 0));
        }

        Motion.Add(Input.MouseDelta);
        Sticks.Add((Input.MoveStick, Input.LookStick));
    }
}
