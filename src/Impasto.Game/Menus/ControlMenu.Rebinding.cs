using Impasto.Engine.Input;
using Impasto.Engine.Ui;
using Impasto.Game.Input;
using Impasto.Game.Stage;

namespace Impasto.Game.Menus;

// The ten rebinding operations the screen's buttons call, and what ends a rebinding.
public sealed partial class ControlMenu
{
    /// <summary>Real seconds a rebinding waits after the first match for a better one.</summary>
    public const double MatchWaitSeconds = 0.1;

    /// <summary>The key that cancels a rebinding; it can therefore never be bound.</summary>
    public const string CancelPath = "<Keyboard>/escape";

    private const string PlayerMap = "Player/";
    private const string MouseDevice = "Mouse";
    private const string KeyboardDevice = "<Keyboard>";
    private const string GamepadDevice = "<Gamepad>";
    private const int LeftBindingIndex = 1;
    private const int RightBindingIndex = 2;
    private const int KeyboardBindingIndex = 0;
    private const int GamePadBindingIndex = 1;

    private RebindingOperation? rebinding;
    private bool playerWasEnabled;
    private bool uiWasEnabled;

    /// <summary>True while the screen waits for a key or button.</summary>
    public bool IsWaiting => rebinding is not null;

    /// <summary>Rebinds the key for moving left (the first composite's "negative" part).</summary>
    public void StartRebindingLeft() => StartRebinding("Movement", LeftBindingIndex, gamepad: false, LeftButtonText, static m => m.GetLeftButton());

    /// <summary>Rebinds the key for moving right (the first composite's "positive" part).</summary>
    public void StartRebindingRight() => StartRebinding("Movement", RightBindingIndex, gamepad: false, RightButtonText, static m => m.GetRightButton());

    /// <summary>Rebinds the key of jumping.</summary>
    public void StartRebindingJump() => StartRebinding("Jump", null, gamepad: false, JumpButtonText);

    /// <summary>Rebinds the key of attacking.</summary>
    public void StartRebindingAttack() => StartRebinding("Attack", null, gamepad: false, AttackButtonText);

    /// <summary>Rebinds the key of defending.</summary>
    public void StartRebindingDefend() => StartRebinding("Defend", null, gamepad: false, DefendButtonText);

    /// <summary>Rebinds the key of the special attack.</summary>
    public void StartRebindingSpecial() => StartRebinding("Special", null, gamepad: false, SpecialButtonText);

    /// <summary>Rebinds the gamepad button of jumping.</summary>
    public void StartRebindingJump_GamePad() => StartRebinding("Jump", null, gamepad: true, JumpButtonText_GamePad);

    /// <summary>Rebinds the gamepad button of attacking.</summary>
    public void StartRebindingAttack_GamePad() => StartRebinding("Attack", null, gamepad: true, AttackButtonText_GamePad);

    /// <summary>Rebinds the gamepad button of defending.</summary>
    public void StartRebindingDefend_GamePad() => StartRebinding("Defend", null, gamepad: true, DefendButtonText_GamePad);

    /// <summary>Rebinds the gamepad button of the special attack.</summary>
    public void StartRebindingSpecial_GamePad() => StartRebinding("Special", null, gamepad: true, SpecialButtonText_GamePad);

    /// <inheritdoc/>
    /// <remarks>A screen closed mid-wait (its scene unloading, a pause) ends the wait as a cancel would.</remarks>
    protected override void OnDisabled() => CancelRebinding();

    /// <inheritdoc/>
    protected override void OnDestroyed() => CancelRebinding();

    private void StartRebinding(string actionName, int? bindingIndex, bool gamepad, TextLabel? label, Func<PlayerInputManager, string?>? text = null)
    {
        // One at a time: the waiting panel covers the other buttons while it is shown.
        if (rebinding is not null || !FindInput()) return;
        var actions = InputActions!;
        var action = actions.FindAction(PlayerMap + actionName, throwIfNotFound: true)!;

        // The pressed key must not also act in the game, nor close a pause menu behind the screen.
        playerWasEnabled = actions.Player.enabled;
        uiWasEnabled = actions.UI.enabled;
        actions.Player.Disable();
        actions.UI.Disable();
        WaitingPanel?.SetActive(true);
        HoldMenuInput();

        var displayIndex = gamepad ? GamePadBindingIndex : KeyboardBindingIndex;
        rebinding = action.PerformInteractiveRebinding(bindingIndex)
            .WithControlsExcluding(MouseDevice)
            .WithControlsExcluding(gamepad ? KeyboardDevice : GamepadDevice)
            .WithCancelingThrough(CancelPath)
            .WithBindingGroup(gamepad ? PlayerInputActionsDefinition.GamePadGroup : PlayerInputActionsDefinition.KeyboardGroup)
            .OnMatchWaitForAnother(MatchWaitSeconds)
            .OnComplete(_ => RebindCompleted(label, text is null ? InputManager!.DisplayText(action.Bindings[displayIndex].EffectivePath) : text(InputManager!)))
            .OnCancel(_ => CancelRebinding())
            .Start();
    }

    private void RebindCompleted(TextLabel? label, string? text)
    {
        EndWait();
        SetButtonText(label, text);
        ShowClashes();
        var store = SceneController.StoreOf(World);
        store.SetString(InputManager!.RebindsKey, InputActions!.SaveBindingOverridesAsJson());
        store.Save();
    }

    /// <summary>Ends a running wait with nothing stored and the label unchanged.</summary>
    private void CancelRebinding()
    {
        if (rebinding is null) return;
        EndWait();
    }

    private void EndWait()
    {
        rebinding?.Dispose();
        rebinding = null;
        if (InputActions is { } actions)
        {
            if (playerWasEnabled) actions.Player.Enable();
            if (uiWasEnabled) actions.UI.Enable();
        }
        WaitingPanel?.SetActive(false);
        Scene.FindSystem<UiSelection>()?.ReleaseInput();
    }

    private void HoldMenuInput() => Scene.GetSystem<UiSelection>().HoldInput();
}
