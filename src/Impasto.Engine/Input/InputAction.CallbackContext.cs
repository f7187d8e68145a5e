namespace Impasto.Engine.Input;

public sealed partial class InputAction
{
    /// <summary>What a notification receiver is told: the action, the phase, and the value.</summary>
    public readonly struct CallbackContext : IEquatable<CallbackContext>
    {
        private readonly float value;

        internal CallbackContext(InputAction action, InputActionPhase phase, float value)
        {
            Action = action;
            Phase = phase;
            this.value = value;
        }

        /// <summary>The action that notified.</summary>
        public InputAction Action { get; }

        /// <summary>Started, performed or canceled.</summary>
        public InputActionPhase Phase { get; }

        /// <summary>True for the started notification.</summary>
        public bool Started => Phase == InputActionPhase.Started;

        /// <summary>True for the performed notification.</summary>
        public bool Performed => Phase == InputActionPhase.Performed;

        /// <summary>True for the canceled notification.</summary>
        public bool Canceled => Phase == InputActionPhase.Canceled;

        /// <summary>The action's value when it notified.</summary>
        public float ReadValue() => value;

        /// <inheritdoc/>
        public bool Equals(CallbackContext other) =>
            ReferenceEquals(Action, other.Action) && Phase == other.Phase && value.Equals(other.value);

        /// <inheritdoc/>
        public override bool Equals(object? obj) => obj is CallbackContext other && Equals(other);

        /// <inheritdoc/>
        public override int GetHashCode() => HashCode.Combine(Action, Phase, value);

        /// <summary>Compares two contexts.</summary>
        public static bool operator ==(CallbackContext left, CallbackContext right) => left.Equals(right);

        /// <summary>Compares two contexts.</summary>
        public static bool operator !=(CallbackContext left, CallbackContext right) => !left.Equals(right);
    }
}
