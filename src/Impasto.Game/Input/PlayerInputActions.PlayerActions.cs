/*
 * Gives typed access to the actions of the "Player" map and connects one receiver to their
 * notifications. The struct keeps no state of its own: its accessors read the fields that the
 * owning collection filled in its constructor, so the copies that the collection's Player property
 * hands out are interchangeable and compare equal. The current receiver is also stored in the
 * collection, which lets SetCallbacks called on one copy detach a receiver that was set through
 * another.
 */
using Impasto.Engine.Input;

namespace Impasto.Game.Input;

#pragma warning disable IDE1006 // "enabled": the name the game's design gives it
public sealed partial class PlayerInputActions
{
    /// <summary>The "Player" map's actions; a small value that holds only the owning collection.</summary>
    public readonly struct PlayerActions : IEquatable<PlayerActions>
    {
        /// <summary>
        /// Null in a default value of the struct: reading an action or the map then throws, while
        /// equality and GetHashCode (which gives 0) still work.
        /// </summary>
        private readonly PlayerInputActions m_Wrapper;

        /// <summary>Wraps the "Player" map of <paramref name="wrapper"/>.</summary>
        public PlayerActions(PlayerInputActions wrapper) => m_Wrapper = wrapper;

        /// <summary>"Jump".</summary>
        public InputAction Jump => m_Wrapper.m_Player_Jump;

        /// <summary>"Movement", −1 to 1.</summary>
        public InputAction Movement => m_Wrapper.m_Player_Movement;

        /// <summary>"Attack".</summary>
        public InputAction Attack => m_Wrapper.m_Player_Attack;

        /// <summary>"Defend".</summary>
        public InputAction Defend => m_Wrapper.m_Player_Defend;

        /// <summary>"Special".</summary>
        public InputAction Special => m_Wrapper.m_Player_Special;

        /// <summary>"Menu".</summary>
        public InputAction Menu => m_Wrapper.m_Player_Menu;

        /// <summary>True while the map is enabled.</summary>
        public bool enabled => Get().Enabled;

        /// <summary>The map.</summary>
        public InputActionMap Get() => m_Wrapper.m_Player;

        /// <summary>Enables the map.</summary>
        public void Enable() => Get().Enable();

        /// <summary>Disables the map.</summary>
        public void Disable() => Get().Disable();

        /// <summary>The map, by conversion.</summary>
        public static implicit operator InputActionMap(PlayerActions set) => set.Get();

        /// <summary>The map (the named form of the conversion).</summary>
        public InputActionMap ToInputActionMap() => Get();

        /// <summary>Replaces the receiver of the map's started, performed and canceled notifications; null removes it.</summary>
        public void SetCallbacks(IPlayerActions? instance)
        {
            // The earlier receiver comes off first, otherwise both would be notified. Setting the
            // same instance twice is harmless: its handlers are removed, then added once, so a
            // notification still reaches it once.
            if (m_Wrapper.m_PlayerActionsCallbackInterface is { } old)
            {
                // Removal works although each old.OnJump makes a new delegate, because delegates
                // compare by target and method. These lines must mirror the additions below: a
                // handler added there but not removed here would stay attached after a
                // replacement.
                Jump.Started -= old.OnJump;
                Jump.Performed -= old.OnJump;
                Jump.Canceled -= old.OnJump;
                Movement.Started -= old.OnMovement;
                Movement.Performed -= old.OnMovement;
                Movement.Canceled -= old.OnMovement;
                Attack.Started -= old.OnAttack;
                Attack.Performed -= old.OnAttack;
                Attack.Canceled -= old.OnAttack;
                Defend.Started -= old.OnDefend;
                Defend.Performed -= old.OnDefend;
                Defend.Canceled -= old.OnDefend;
                Special.Started -= old.OnSpecial;
                Special.Performed -= old.OnSpecial;
                Special.Canceled -= old.OnSpecial;
                Menu.Started -= old.OnMenu;
                Menu.Performed -= old.OnMenu;
                Menu.Canceled -= old.OnMenu;
            }
            // Stored before the null test, so that passing null also clears the record and the
            // collection no longer holds the old receiver.
            m_Wrapper.m_PlayerActionsCallbackInterface = instance;
            if (instance is null) return;
            // The three phases of an action share one method, so the receiver has only the context
            // argument to tell them apart. Six actions with three phases make 18 subscriptions.
            Jump.Started += instance.OnJump;
            Jump.Performed += instance.OnJump;
            Jump.Canceled += instance.OnJump;
            Movement.Started += instance.OnMovement;
            Movement.Performed += instance.OnMovement;
            Movement.Canceled += instance.OnMovement;
            Attack.Started += instance.OnAttack;
            Attack.Performed += instance.OnAttack;
            Attack.Canceled += instance.OnAttack;
            Defend.Started += instance.OnDefend;
            Defend.Performed += instance.OnDefend;
            Defend.Canceled += instance.OnDefend;
            Special.Started += instance.OnSpecial;
            Special.Performed += instance.OnSpecial;
            Special.Canceled += instance.OnSpecial;
            // Subscribing does not touch the map's enabled state; Enable and Disable remain
            // separate calls.
            Menu.Started += instance.OnMenu;
            Menu.Performed += instance.OnMenu;
            Menu.Canceled += instance.OnMenu;
        }

        /// <inheritdoc/>
        public bool Equals(PlayerActions other) => ReferenceEquals(m_Wrapper, other.m_Wrapper);

        /// <inheritdoc/>
        public override bool Equals(object? obj) => obj is PlayerActions other && Equals(other);

        /// <inheritdoc/>
        public override int GetHashCode() => m_Wrapper?.GetHashCode() ?? 0;

        /// <summary>True when both wrap the same collection.</summary>
        public static bool operator ==(PlayerActions left, PlayerActions right) => left.Equals(right);

        /// <summary>True when they wrap different collections.</summary>
        public static bool operator !=(PlayerActions left, PlayerActions right) => !left.Equals(right);
    }
}
#pragma warning restore IDE1006
