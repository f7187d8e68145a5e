using Impasto.Engine.Input;

namespace Impasto.Game.Input;

/// <summary>A receiver of the "Player" map's notifications, registered with <see cref="PlayerInputActions.PlayerActions.SetCallbacks"/>.</summary>
public interface IPlayerActions
{
    /// <summary>A notification of "Jump".</summary>
    void OnJump(InputAction.CallbackContext context);

    /// <summary>A notification of "Movement".</summary>
    void OnMovement(InputAction.CallbackContext context);

    /// <summary>A notification of "Attack".</summary>
    void OnAttack(InputAction.CallbackContext context);

    /// <summary>A notification of "Defend".</summary>
    void OnDefend(InputAction.CallbackContext context);

    /// <summary>A notification of "Special".</summary>
    void OnSpecial(InputAction.CallbackContext context);

    /// <summary>A notification of "Menu".</summary>
    void OnMenu(InputAction.CallbackContext context);
}
