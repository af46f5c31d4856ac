/*
 * Sends key and pad events to a test host and checks what an ActionSet makes of them: presses,
 * holds, releases and changed bindings. Events take effect in the next Step, so each test sends
 * first, then steps, then reads the actions.
 */
namespace Orvo.Tests;

public sealed class ActionSetTests
{
    [Fact]
    public void TapsWithinAFrameAreEachAPressAndAPulledPadLetsGo()
    {
        using var run = new TestRun();
        using var actions = new TwoActions();
        for (var tap = 0; tap < 2; tap++)
        {
            run.Host.Send(InputEvent.ForKey(Key.J, down: true));
            // The key is up again before the frame begins, yet the press must still be seen in it.
            run.Host.Send(InputEvent.ForKey(Key.J, down: false));
            run.Step();
            Assert.True(actions.Jump.WasPressed);
        }

        run.Host.Send(InputEvent.ForPadAxis(PadAxis.LeftY, 1));
        // The first frame holds the press, and the second shows the stick as held only.
        run.Step(2);
        Assert.Equal((false, true), (actions.Jump.WasPressed, actions.Jump.IsHeld));
        // No event brings the stick back to the middle; the loss of the pad alone must release the
        // action.
        run.Host.Send(InputEvent.ForPadDisconnected());
        run.Step();
        Assert.True(actions.Jump.WasReleased);
    }

    [Fact]
    public void ACapturedControlMovesToItsActionUnlessItIsRefused()
    {
        using var run = new TestRun();
        using var actions = new TwoActions();
        foreach (var key in new[] { Key.Escape, Key.J })
        {
            // Listening is started again for each key: Escape is refused by AllowsBinding, and J
            // is then taken.
            actions.ListenForBinding(actions.Duck);
            run.Host.Send(InputEvent.ForKey(key, down: true));
            run.Step();
        }

        Assert.Equal(["RefusedByGame", "Keyboard J"], actions.Heard);
        // MostBindings is 1, so J takes the place of D instead of joining it.
        Assert.Equal([Key.J], actions.Duck.Bindings);
        Assert.DoesNotContain(Key.J, actions.Jump.Bindings);
    }

    private sealed class TwoActions : ActionSet
    {
        public TwoActions()
        {
            (Jump, Duck, MostBindings) = (AddAction("Jump"), AddAction("Duck"), 1);
            Jump.Bindings.AddRange(Key.J, Binding.Positive(PadAxis.LeftY));
            Duck.Bindings.Add(Key.D);
        }

        public InputAction Jump { get; }

        public InputAction Duck { get; }

        /// <summary>
        /// Both callbacks write here, so the list also shows the order in which the keys were
        /// answered.
        /// </summary>
        public List<string> Heard { get; } = [];

        protected override bool AllowsBinding(Binding binding) => binding != Key.Escape;

        protected override void OnBindingAdded(Binding binding) => Heard.Add($"{binding.DeviceName} {binding.Name}");

        protected override void OnBindingRejected(BindingRejection reason) => Heard.Add($"{reason}");
    }
}
