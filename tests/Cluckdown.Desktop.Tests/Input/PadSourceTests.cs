/*
 * Drives a PadSource from a fake reader with four slots and looks at what arrives in an
 * InputFrame. Each test changes the fake's pads, calls Fill for one frame, and reads the frame's
 * pad. The source and the frame last for the whole test, so presses and releases come from what
 * changed between one Fill and the next. xUnit builds the class anew for each test case, so no pad
 * is carried from one to another.
 */
using System.Numerics;
using Cluckdown.Desktop.Input;
using Cluckdown.Engine.Input;

namespace Cluckdown.Desktop.Tests.Input;

/// <summary>The window's gamepads as the engine gets them, from a stand-in for the system's pads.</summary>
public sealed class PadSourceTests
{
    private readonly Pads _pads = new();
    private readonly InputFrame _frame = new();
    private readonly PadSource _source;

    public PadSourceTests() => _source = new PadSource(_pads);

    [Fact]
    public void WithNoPad_NothingIsReported()
    {
        Fill();

        Assert.False(_frame.Pad.Connected);
    }

    [Fact]
    public void APad_ReportsItsButtonsAsTheyChange_AndItsSticksAndTriggersEveryFrame()
    {
        // Slots count from 0 but the reported name counts from 1, so slot 2 reads "(pad 3)".
        var pad = _pads.Plug(2, "Hen Pad");
        pad.Down.Add(PadButton.A);
        pad.Left = new Vector2(0.3f, -0.5f);
        pad.RightTrigger = 0.8f;

        Fill();
        // The values are taken out now, since the next Fill writes into the same frame.
        var first = (_frame.Pad.Name, _frame.Pad.WasPressed(PadButton.A), _frame.Pad.LeftStick, _frame.Pad.RightTrigger);
        Fill();
        var second = (_frame.Pad.IsHeld(PadButton.A), _frame.Pad.WasPressed(PadButton.A), _frame.Pad.LeftStick);
        pad.Down.Clear();
        Fill();

        Assert.Equal(("Hen Pad (pad 3)", true, new Vector2(0.3f, -0.5f), 0.8f), first);
        Assert.Equal((true, false, new Vector2(0.3f, -0.5f)), second);
        Assert.True(_frame.Pad.WasReleased(PadButton.A));
    }

    [Fact]
    public void ThePadInUse_StaysInUseWhileItIsThere_AndWhenItGoes_TheNextOneIsTakenWithNothingHeldOver()
    {
        var first = _pads.Plug(0, "Hen Pad");
        var second = _pads.Plug(1, "Hen Pad");
        first.Down.Add(PadButton.X);
        second.Down.Add(PadButton.Y);
        Fill();
        var whileBoth = (_frame.Pad.Name, _frame.Pad.IsHeld(PadButton.X), _frame.Pad.IsHeld(PadButton.Y));

        // X is still in the unplugged pad's set, yet it must come out as released. Y was down on
        // the second pad all along, and counts as pressed only now that this pad is the one in
        // use.
        _pads.Unplug(0);
        Fill();

        Assert.Equal(("Hen Pad (pad 1)", true, false), whileBoth);
        Assert.Equal("Hen Pad (pad 2)", _frame.Pad.Name);
        Assert.True(_frame.Pad.WasReleased(PadButton.X));
        Assert.True(_frame.Pad.WasPressed(PadButton.Y));
    }

    [Fact]
    public void TheTriggersButtons_AreLeftToTheirTravel_NotTakenFromThePadsOwnReport()
    {
        var pad = _pads.Plug(0, "Hen Pad");
        // The pad says the button is down while its RightTrigger travel stays at 0, and the travel
        // decides.
        pad.Down.Add(PadButton.RightTrigger);

        Fill();

        Assert.False(_frame.Pad.IsHeld(PadButton.RightTrigger));
    }

    private void Fill()
    {
        // BeginFrame goes before the source's Fill, so one call stands for one frame: a button
        // kept down is a press in the first call and only held in the next.
        _frame.BeginFrame();
        _source.Fill(_frame);
    }

    private sealed class Pads : IPadReader
    {
        /// <summary>
        /// An empty slot is null, and reading its name, buttons, sticks or right trigger would
        /// throw, so the source has to ask IsAvailable first.
        /// </summary>
        private readonly Pad?[] _slots = new Pad?[4];

        public int Slots => _slots.Length;

        /// <summary>
        /// Hands back the same object the slot holds, so what a test changes on it is seen at the
        /// next Fill.
        /// </summary>
        public Pad Plug(int slot, string name) => _slots[slot] = new Pad(name);

        public void Unplug(int slot) => _slots[slot] = null;

        public bool IsAvailable(int slot) => _slots[slot] is not null;

        public string Name(int slot) => _slots[slot]!.Name;

        public bool IsDown(int slot, PadButton button) => _slots[slot]!.Down.Contains(button);

        public Vector2 Stick(int slot, PadStick stick) => stick == PadStick.Left ? _slots[slot]!.Left : _slots[slot]!.Right;

        public float Trigger(int slot, PadStick side) => side == PadStick.Left ? 0f : _slots[slot]!.RightTrigger;
    }

    private sealed class Pad(string name)
    {
        public string Name { get; } = name;

        public HashSet<PadButton> Down { get; } = [];

        public Vector2 Left { get; set; }

        public Vector2 Right { get; set; }

        public float RightTrigger { get; set; }
    }
}
