using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Ui;
using Impasto.Game.Input;
using Impasto.Game.Players;

namespace Impasto.Game.Menus;

/// <summary>The stage's pause menu: stops time, swaps the player's controls for the menu's, pauses the music, and offers
/// resume, restart, skip, the options, the abilities and the way back to the title.</summary>
/// <remarks>
/// Pausing sets the global time scale to 0, so delayed calls and scaled sequences (a death's
/// restart, a boss's next move) hold until <see cref="Resume"/>. The menu also pauses when an
/// input device goes away (naming it) and when the window loses the focus.
/// </remarks>
public sealed partial class PauseMenu : Behaviour, IDeviceDisconnectReceiver
{
    /// <summary>The tag of the music sources paused with the game.</summary>
    public const string BgmTag = "BGM";

    /// <summary>The trigger the disconnect notice's state machine plays.</summary>
    public const string ShowTrigger = "Show";

    /// <summary>The whole pause overlay.</summary>
    public SceneObject? pauseMenuUI;

    /// <summary>The options panel inside the overlay.</summary>
    public SceneObject? optionsMenu;

    /// <summary>The abilities panel inside the overlay.</summary>
    public SceneObject? abilityMenu;

    /// <summary>The control settings panel, opened from the options.</summary>
    public SceneObject? controlsMenu;

    /// <summary>The overlay's main panel with its buttons.</summary>
    public SceneObject? mainMenu;

    /// <summary>Entry of the crow attack.</summary>
    public SceneObject? A_Crow;

    /// <summary>Entry of life steal.</summary>
    public SceneObject? A_LifeSteal;

    /// <summary>Entry of long reach.</summary>
    public SceneObject? A_LongReach;

    /// <summary>Entry of stone skin.</summary>
    public SceneObject? A_StoneSkin;

    /// <summary>Entry of the Venus drop.</summary>
    public SceneObject? A_Venus;

    /// <summary>Entry of speed.</summary>
    public SceneObject? A_Speed;

    /// <summary>Entry of the scream.</summary>
    public SceneObject? A_Scream;

    /// <summary>Entry of the jump attack.</summary>
    public SceneObject? A_JumpAttack;

    /// <summary>The easy difficulty label.</summary>
    public SceneObject? Diff_Easy;

    /// <summary>The normal difficulty label.</summary>
    public SceneObject? Diff_Normal;

    /// <summary>The hard difficulty label.</summary>
    public SceneObject? Diff_Hard;

    /// <summary>The line shown while no ability is unlocked.</summary>
    public SceneObject? NoAbilityText;

    /// <summary>The disconnect notice: its text becomes the device's name.</summary>
    public TextLabel? DeviceDisconnectText;

    /// <summary>Pause when the window loses the focus (desktop hosts only).</summary>
    public bool PauseOnFocusLoss = true;

    private readonly List<SceneObject> tagged = new();
    private PlayerInputActions? inputActions;
    private bool isPaused;
    private bool wasFocused = true;
    private long backedOutFrame = -1;

    /// <summary>True while the game is paused by this menu.</summary>
    public bool IsPaused => isPaused;

    /// <summary>Unpauses: hides the overlay (the next pause opens on the main panel), time runs, the player's controls return, the music plays on.</summary>
    public void Resume()
    {
        SetCursor(false);
        optionsMenu?.SetActive(false);
        abilityMenu?.SetActive(false);
        controlsMenu?.SetActive(false);
        DeviceDisconnectText?.SceneObject.SetActive(false);
        pauseMenuUI?.SetActive(false);
        mainMenu?.SetActive(true);
        Time.TimeScale = 1f;
        if (inputActions is not null)
        {
            inputActions.Player.Enable();
            inputActions.UI.Disable();
        }
        SetMusicPaused(false);
        isPaused = false;
    }

    /// <summary>Pauses unless already paused (the storefront overlay's hook).</summary>
    public void SteamOverlay()
    {
        if (!isPaused) Pause();
    }

    /// <inheritdoc/>
    public void DeviceDisconnect(string device)
    {
        if (!isPaused) Pause();
        if (DeviceDisconnectText is null) return;
        DeviceDisconnectText.Text = device;
        DeviceDisconnectText.SceneObject.SetActive(true);
        if (DeviceDisconnectText.SceneObject.Get<Engine.Animation.StateMachine>() is { Asset: { } asset } machine && asset.FindParameter(ShowTrigger) is not null)
        {
            machine.SetTrigger(ShowTrigger);
        }
    }

    /// <summary>Opens the options panel in place of the main panel.</summary>
    public void ShowOptions() => ShowPanel(optionsMenu);

    /// <summary>Opens the abilities panel in place of the main panel.</summary>
    public void ShowAbilities() => ShowPanel(abilityMenu);

    /// <summary>Opens the control settings in place of the options.</summary>
    public void ShowControls() => ShowPanel(controlsMenu);

    /// <summary>Goes back from the options or abilities panel to the main panel.</summary>
    public void ShowMain()
    {
        optionsMenu?.SetActive(false);
        abilityMenu?.SetActive(false);
        controlsMenu?.SetActive(false);
        mainMenu?.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        inputActions = FindObjectOfType<PlayerInputManager>()?.InputActions;
        if (inputActions is not null)
        {
            inputActions.UI.Disable();
            inputActions.Player.Enable();
        }
        Scene.GetSystem<UiSelection>().Cancelled += OnCancel;
        if (World.GetService<IWindowFocus>() is { } focus) wasFocused = focus.IsFocused;
        ShowUnlocked(FindObjectOfType<PlayerAbility>());
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Scene.FindSystem<UiSelection>() is { } selection) selection.Cancelled -= OnCancel;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        PollWindowFocus();
        if (inputActions is null) return;
        if (inputActions.Player.Menu.WasPerformedThisFrame()) Pause();
        if (inputActions.UI.Resume.WasPerformedThisFrame() && !BackOut()) Resume();
    }

    private void Pause()
    {
        SetCursor(true);
        pauseMenuUI?.SetActive(true);
        Time.TimeScale = 0f;
        if (inputActions is not null)
        {
            inputActions.Player.Disable();
            inputActions.UI.Enable();
        }
        SetMusicPaused(true);
        isPaused = true;
    }

    private void PollWindowFocus()
    {
        if (World.GetService<IWindowFocus>() is not { } focus) return;
        var focused = focus.IsFocused;
        // Only the moment of leaving pauses; coming back leaves the menu for the player to close.
        if (wasFocused && !focused && PauseOnFocusLoss && !isPaused) Pause();
        wasFocused = focused;
    }

    private void ShowPanel(SceneObject? panel)
    {
        if (panel is null) return;
        mainMenu?.SetActive(false);
        foreach (var other in new[] { optionsMenu, abilityMenu, controlsMenu })
        {
            if (other != panel) other?.SetActive(false);
        }
        panel.SetActive(true);
    }

    // The resume key on a sub-panel backs out of it, as the title's panels do; only on the main panel does it resume.
    // An open list (the language dropdown) keeps the key for closing itself.
    private bool BackOut()
    {
        if (mainMenu is not { ActiveSelf: false }) return false;
        if (Scene.FindSystem<UiSelection>() is { ConfinedTo: not null }) return true;
        GoUpOnePanel();
        // The same key reaches the menu focus as a cancel later in this tick; it must not go up a second panel.
        backedOutFrame = World.Time.FrameCount;
        return true;
    }

    private void OnCancel()
    {
        if (!isPaused || mainMenu is not { ActiveSelf: false } || World.Time.FrameCount == backedOutFrame) return;
        GoUpOnePanel();
    }

    // Backing out goes one panel up: the control settings to the options, any other panel to the main one.
    private void GoUpOnePanel()
    {
        if (controlsMenu is { ActiveSelf: true })
        {
            if (controlsMenu.Get<ControlMenu>() is not { IsWaiting: true }) ShowOptions();
            return;
        }
        ShowMain();
    }

    private void SetMusicPaused(bool paused)
    {
        tagged.Clear();
        Scene.FindAllWithTag(BgmTag, tagged);
        foreach (var o in tagged)
        {
            foreach (var b in o.Behaviours)
            {
                if (b is not Engine.Audio.AudioSource source) continue;
                if (paused) source.Pause();
                else source.UnPause();
            }
        }
    }

    private void SetCursor(bool visible)
    {
        if (World.GetService<IPointerCursor>() is { } cursor) cursor.Visible = visible;
    }
}
