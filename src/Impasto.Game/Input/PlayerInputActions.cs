using System.Collections;
using Impasto.Engine.Input;

namespace Impasto.Game.Input;

/// <summary>The game's one action collection: maps "Player" and "UI", built from <see cref="PlayerInputActionsDefinition"/>.</summary>
/// <remarks>
/// The input manager creates the only instance and everyone else takes it from there. Game
/// code polls the actions (performed this frame, held, released this frame); no part of the
/// game registers callbacks, though <see cref="PlayerActions.SetCallbacks"/> can.
/// </remarks>
#pragma warning disable IDE1006 // bindings, bindingMask, devices, controlSchemes: names as the game's design spells them
public sealed partial class PlayerInputActions : IInputActionCollection, IDisposable
{
    /// <summary>The action collection built from the definition; owned by this object.</summary>
    public readonly InputActionAsset asset;

    private readonly InputActionMap m_Player;
    private readonly InputAction m_Player_Jump;
    private readonly InputAction m_Player_Movement;
    private readonly InputAction m_Player_Attack;
    private readonly InputAction m_Player_Defend;
    private readonly InputAction m_Player_Special;
    private readonly InputAction m_Player_Menu;
    private readonly InputActionMap m_UI;
    private readonly InputAction m_UI_Resume;
    private readonly InputAction m_UI_Back;
    private IPlayerActions? m_PlayerActionsCallbackInterface;
    private IUIActions? m_UIActionsCallbackInterface;
    private int m_KeyboardSchemeIndex = -1;
    private int m_GamePadSchemeIndex = -1;

    /// <summary>Builds the collection for <paramref name="input"/>; every map and action is looked up by name and must exist.</summary>
    public PlayerInputActions(InputSystem input)
    {
        asset = new InputActionAsset(input, PlayerInputActionsDefinition.Create());
        m_Player = asset.FindActionMap("Player", throwIfNotFound: true)!;
        m_Player_Jump = m_Player.FindAction("Jump", throwIfNotFound: true)!;
        m_Player_Movement = m_Player.FindAction("Movement", throwIfNotFound: true)!;
        m_Player_Attack = m_Player.FindAction("Attack", throwIfNotFound: true)!;
        m_Player_Defend = m_Player.FindAction("Defend", throwIfNotFound: true)!;
        m_Player_Special = m_Player.FindAction("Special", throwIfNotFound: true)!;
        m_Player_Menu = m_Player.FindAction("Menu", throwIfNotFound: true)!;
        m_UI = asset.FindActionMap("UI", throwIfNotFound: true)!;
        m_UI_Resume = m_UI.FindAction("Resume", throwIfNotFound: true)!;
        m_UI_Back = m_UI.FindAction("Back", throwIfNotFound: true)!;
    }

    /// <summary>The actions of map "Player".</summary>
    public PlayerActions Player => new(this);

    /// <summary>The actions of map "UI".</summary>
    public UIActions UI => new(this);

    /// <summary>Every binding of both maps, in definition order.</summary>
    public IReadOnlyList<InputBinding> bindings => asset.Bindings;

    /// <summary>When set, only bindings that match it reach controls.</summary>
    public InputBindingMask? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    /// <summary>When set, bindings reach controls on these devices only.</summary>
    public IReadOnlyList<InputDevice>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    /// <summary>The control schemes "Keyboard" and "GamePad".</summary>
    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    /// <summary>The "Keyboard" scheme, found by name on first use.</summary>
    public InputControlScheme KeyboardScheme
    {
        get
        {
            if (m_KeyboardSchemeIndex == -1) m_KeyboardSchemeIndex = asset.FindControlSchemeIndex(PlayerInputActionsDefinition.KeyboardGroup);
            return asset.ControlSchemes[m_KeyboardSchemeIndex];
        }
    }

    /// <summary>The "GamePad" scheme, found by name on first use.</summary>
    public InputControlScheme GamePadScheme
    {
        get
        {
            if (m_GamePadSchemeIndex == -1) m_GamePadSchemeIndex = asset.FindControlSchemeIndex(PlayerInputActionsDefinition.GamePadGroup);
            return asset.ControlSchemes[m_GamePadSchemeIndex];
        }
    }

    IReadOnlyList<InputBinding> IInputActionCollection.Bindings => asset.Bindings;

    InputBindingMask? IInputActionCollection.BindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    IReadOnlyList<InputDevice>? IInputActionCollection.Devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    IReadOnlyList<InputControlScheme> IInputActionCollection.ControlSchemes => asset.ControlSchemes;

    /// <summary>The action "Map/Action", "Action" or by id, or null.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    /// <summary>The index of the first binding matching <paramref name="bindingMask"/> in its action, or −1; gives back the action.</summary>
    public int FindBinding(InputBindingMask bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    /// <summary>True when <paramref name="action"/> is one of this collection's.</summary>
    public bool Contains(InputAction action) => asset.Contains(action);

    /// <summary>Enables both maps.</summary>
    public void Enable() => asset.Enable();

    /// <summary>Disables both maps.</summary>
    public void Disable() => asset.Disable();

    /// <summary>Destroys the collection: its maps go off and the input system forgets it.</summary>
    public void Dispose() => asset.Dispose();

    /// <inheritdoc/>
    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
#pragma warning restore IDE1006
