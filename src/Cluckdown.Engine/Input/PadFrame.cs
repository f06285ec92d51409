using System.Numerics;

namespace Cluckdown.Engine.Input;

/// <summary>
/// The gamepad's part of a frame: whether a pad is in use and its name, its buttons as events (as keys are), and where its
/// sticks and triggers stand. Sources report the sticks and triggers afresh every frame (they add up, as mouse motion
/// does) and say the pad is there every frame it is; a trigger's button is worked out from how far it is pulled, so a
/// source reports triggers as travel only.
/// </summary>
public sealed class PadFrame
{
    /// <summary>A trigger's button goes down at this much travel...</summary>
    public const float TriggerDown = 0.5f;

    /// <summary>...and up again below this much, so a finger resting half way does not fire it over and over.</summary>
    public const float TriggerUp = 0.3f;

    internal static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;

    public bool[] Held { get; } = new bool[ButtonCount];

    public bool[] Pressed { get; } = new bool[ButtonCount];

    public bool[] Released { get; } = new bool[ButtonCount];

    /// <summary>Whether a pad reported this frame.</summary>
    public bool Connected { get; set; }

    /// <summary>What the pad in use calls itself; empty when none is.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The left stick: X to the right, Y up (away from the player), each from -1 to 1, as the pad reports it.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The right stick, as <see cref="LeftStick"/>.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>How far the left trigger is pulled, 0 to 1.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>How far the right trigger is pulled, 0 to 1.</summary>
    public float RightTrigger { get; set; }

    public bool IsHeld(PadButton button) => Held[(int)button];

    public bool WasPressed(PadButton button) => Pressed[(int)button];

    public bool WasReleased(PadButton button) => Released[(int)button];

    /// <summary>Whether any button went down this frame.</summary>
    public bool AnyPressed => Array.IndexOf(Pressed, true) >= 0;

    public void Press(PadButton button)
    {
        if (!Held[(int)button])
        {
            Held[(int)button] = true;
            Pressed[(int)button] = true;
        }
    }

    public void Release(PadButton button)
    {
        if (Held[(int)button])
        {
            Held[(int)button] = false;
            Released[(int)button] = true;
        }
    }

    internal void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
        Connected = false;
        Name = string.Empty;
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
    }

    internal void Clear()
    {
        BeginFrame();
        Array.Clear(Held);
    }

    /// <summary>The last step of the frame's reports: the triggers' buttons follow their travel, and a pad gone lets go of everything.</summary>
    internal void Settle()
    {
        if (!Connected)
        {
            for (var i = 0; i < ButtonCount; i++)
                Release((PadButton)i);
            LeftStick = RightStick = Vector2.Zero;
            LeftTrigger = RightTrigger = 0f;
            return;
        }

        Trigger(PadButton.LeftTrigger, LeftTrigger);
        Trigger(PadButton.RightTrigger, RightTrigger);
    }

    private void Trigger(PadButton button, float travel)
    {
        if (travel >= TriggerDown)
            Press(button);
        else if (travel < TriggerUp)
            Release(button);
    }
}
