/*
 * Creates one input action per EAction and gives the defaults their keys, buttons and axes. The
 * constructor must create the actions first, because the sticks and every Bind call look them up
 * through the indexer. The direction helpers take the "up" action of a group of four and reach the
 * others by adding 1, 2 and 3, so the order of EAction is part of the logic.
 */
using static Orvo.Engine.Binding;

namespace Orvo.Game;

public sealed partial class InputManager
{
    /// <summary>Every action with its default keys, pad controls and mouse button.</summary>
    public sealed class OrvoPlayerActionSet : ActionSet
    {
        public OrvoPlayerActionSet()
        {
            // Dialogue reaches this number with E, Enter, Space and the left mouse button.
            MostBindings = 4;
            // The indexer uses an action's number as its position here. That holds while EAction
            // has no explicit values, since its names then come in order from 0 without gaps.
            PlayerActions = [.. Enum.GetNames<EAction>().Select(AddAction)];
            // Made from the four actions, not from the pad's axes, so the arrow keys and WASD
            // bound to them below feed it as well.
            LeftStick = StickOf(EAction.TwoAxisUp);
            RightStick = StickOf(EAction.TwoAxisRightStickUp);

            foreach (var up in new[] { EAction.TwoAxisUp, EAction.OneAxisUp })
            {
                Bind(up, Key.Up, Key.W);
                Bind(up + 1, Key.Down, Key.S);
                Bind(up + 2, Key.Left, Key.A);
                Bind(up + 3, Key.Right, Key.D);
                BindStick(up, PadAxis.LeftX, PadAxis.LeftY);
            }

            BindStick(EAction.TwoAxisRightStickUp, PadAxis.RightX, PadAxis.RightY);
            BindStick(EAction.OneAxisRightStickUp, PadAxis.RightX, PadAxis.RightY);
            // Interaction, Cancel, Dialogue and UIReturn receive no pad control here; South and
            // East go to PadAction1 and PadAction2.
            Bind(EAction.Interaction, Key.E, Key.Enter);
            Bind(EAction.Cancel, Key.Q, Key.Escape);
            Bind(EAction.Dialogue, Key.E, Key.Enter, Key.Space, MouseButton.Left);
            Bind(EAction.UIReturn, Key.E, Key.Enter, Key.Space);
            Bind(EAction.Inventory, Key.I, PadButton.Down);
            Bind(EAction.Note, Key.N, PadButton.Right);
            Bind(EAction.Phone, Key.P, PadButton.Left);
            Bind(EAction.Map, Key.M, PadButton.Up);
            Bind(EAction.Light, Key.F, PadButton.West);
            Bind(EAction.Flash, Key.T, PadButton.North);
            Bind(EAction.Escape, Key.Escape, PadButton.Start);
            Bind(EAction.R, Key.R, PadButton.North);
            Bind(EAction.X, Key.X, PadButton.West);
            Bind(EAction.Tab, Key.Tab, PadButton.RightBumper);
            Bind(EAction.Shift, Key.LeftShift, Key.RightShift, Positive(PadAxis.RightTrigger));
            Bind(EAction.Skip, Key.LeftControl, Key.RightControl, Positive(PadAxis.LeftTrigger));
            // A control may serve several actions: Space is also on Dialogue and UIReturn, and the
            // left trigger on Skip. Code that reads the actions has to decide which one applies.
            Bind(EAction.Evade, Key.Space, Positive(PadAxis.LeftTrigger));
            Bind(EAction.ToDo, Key.LeftAlt, Key.RightAlt, PadButton.RightBumper);
            Bind(EAction.PadItemUse, PadButton.LeftBumper);
            Bind(EAction.PadAction1, PadButton.South);
            Bind(EAction.PadAction2, PadButton.East);
            // Needs Key1 to Key6 and the digit keys to be consecutive. Slot 5 pairs Key6 with
            // Digit6; slot 6 would pass Key6 and ends the loop.
            for (var slot = 0; EAction.Key1 + slot <= EAction.Key6; slot++)
            {
                Bind(EAction.Key1 + slot, Key.Digit1 + slot);
            }
        }

        public InputAction[] PlayerActions { get; }

        public InputStick LeftStick { get; }

        public InputStick RightStick { get; }

        public InputAction this[EAction action] => PlayerActions[(int)action];

        /// <summary>
        /// Turns down Escape alone, a key that the defaults give to Cancel and Escape.
        /// </summary>
        protected override bool AllowsBinding(Binding binding) => binding != Key.Escape;

        protected override void OnBindingAdded(Binding binding) =>
            Log.Info($"Binding added... {binding.DeviceName}: {binding.Name}");

        protected override void OnBindingRejected(BindingRejection reason) => Log.Info($"Binding rejected... {reason}");

        private InputStick StickOf(EAction up) =>
            AddStick(left: this[up + 2], right: this[up + 3], down: this[up + 1], up: this[up]);

        private void Bind(EAction action, params Binding[] bindings) => this[action].Bindings.AddRange(bindings);

        /// <summary>
        /// Splits two axes into four one-way bindings. Up takes the positive half of y and left the
        /// negative half of x.
        /// </summary>
        private void BindStick(EAction up, PadAxis x, PadAxis y)
        {
            Bind(up, Positive(y));
            Bind(up + 1, Negative(y));
            Bind(up + 2, Negative(x));
            Bind(up + 3, Positive(x));
        }
    }
}
