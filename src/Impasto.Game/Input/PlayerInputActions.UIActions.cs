using Impasto.Engine.Input;

namespace Impasto.Game.Input;

#pragma warning disable IDE1006 // "enabled": the name the game's design gives it
public sealed partial class PlayerInputActions
{
    /// <summary>The "UI" map's actions; a small value that holds only the owning collection.</summary>
    public readonly struct UIActions : IEquatable<UIActions>
    {
        private readonly PlayerInputActions m_Wrapper;

        /// <summary>Wraps the "UI" map of <paramref name="wrapper"/>.</summary>
        public UIActions(PlayerInputActions wrapper) => m_Wrapper = wrapper;

        /// <summary>"Resume".</summary>
        public InputAction Resume => m_Wrapper.m_UI_Resume;

        /// <summary>"Back" (bound to nothing).</summary>
        public InputAction Back => m_Wrapper.m_UI_Back;

        /// <summary>True while the map is enabled.</summary>
        public bool enabled => Get().Enabled;

        /// <summary>The map.</summary>
        public InputActionMap Get() => m_Wrapper.m_UI;

        /// <summary>Enables the map.</summary>
        public void Enable() => Get().Enable();

        /// <summary>Disables the map.</summary>
        public void Disable() => Get().Disable();

        /// <summary>The map, by conversion.</summary>
        public static implicit operator InputActionMap(UIActions set) => set.Get();

        /// <summary>The map (the named form of the conversion).</summary>
        public InputActionMap ToInputActionMap() => Get();

        /// <summary>Replaces the receiver of the map's started, performed and canceled notifications; null removes it.</summary>
        public void SetCallbacks(IUIActions? instance)
        {
            if (m_Wrapper.m_UIActionsCallbackInterface is { } old)
            {
                Resume.Started -= old.OnResume;
                Resume.Performed -= old.OnResume;
                Resume.Canceled -= old.OnResume;
                Back.Started -= old.OnBack;
                Back.Performed -= old.OnBack;
                Back.Canceled -= old.OnBack;
            }
            m_Wrapper.m_UIActionsCallbackInterface = instance;
            if (instance is null) return;
            Resume.Started += instance.OnResume;
            Resume.Performed += instance.OnResume;
            Resume.Canceled += instance.OnResume;
            Back.Started += instance.OnBack;
            Back.Performed += instance.OnBack;
            Back.Canceled += instance.OnBack;
        }

        /// <inheritdoc/>
        public bool Equals(UIActions other) => ReferenceEquals(m_Wrapper, other.m_Wrapper);

        /// <inheritdoc/>
        public override bool Equals(object? obj) => obj is UIActions other && Equals(other);

        /// <inheritdoc/>
        public override int GetHashCode() => m_Wrapper?.GetHashCode() ?? 0;

        /// <summary>True when both wrap the same collection.</summary>
        public static bool operator ==(UIActions left, UIActions right) => left.Equals(right);

        /// <summary>True when they wrap different collections.</summary>
        public static bool operator !=(UIActions left, UIActions right) => !left.Equals(right);
    }
}
#pragma warning restore IDE1006
