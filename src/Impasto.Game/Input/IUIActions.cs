using Impasto.Engine.Input;

namespace Impasto.Game.Input;

/// <summary>A receiver of the "UI" map's notifications, registered with <see cref="PlayerInputActions.UIActions.SetCallbacks"/>.</summary>
public interface IUIActions
{
    /// <summary>A notification of "Resume".</summary>
    void OnResume(InputAction.CallbackContext context);

    /// <summary>A notification of "Back".</summary>
    void OnBack(InputAction.CallbackContext context);
}
