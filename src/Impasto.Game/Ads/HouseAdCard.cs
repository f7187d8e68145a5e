using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Input;

namespace Impasto.Game.Ads;

/// <summary>The restart card on screen: it counts down in real time, then offers CONTINUE, which earns the reward; Escape or the
/// pad's B before the end closes it without one.</summary>
/// <remarks>
/// While it is up it has the game to itself: time stands still under it (when its network pauses the game), the music
/// pauses, the player's and the pause menu's controls are off, and the menus' focus stays on the card. Closing it
/// puts all of that back as it was, so a card opened from the pause menu closes onto the pause menu; if the pause
/// menu opened under the card meanwhile (the window lost the focus), the card closes onto that menu.
/// </remarks>
public sealed class HouseAdCard : Behaviour
{
    /// <summary>Real seconds the card counts down unless its network says otherwise.</summary>
    public const float DefaultCountdownSeconds = 5f;

    /// <summary>The tag of the music paused under the card.</summary>
    public const string BgmTag = Menus.PauseMenu.BgmTag;

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>Real seconds before CONTINUE is offered.</summary>
    public float CountdownSeconds = DefaultCountdownSeconds;

    /// <summary>The countdown's number.</summary>
    public TextLabel? CountdownText;

    /// <summary>What shows while counting down (the countdown and how to close early).</summary>
    public SceneObject? Waiting;

    /// <summary>The button offered once the countdown has run out.</summary>
    public UiButton? ContinueButton;

    private readonly List<SceneObject> tagged = new();
    private readonly List<AudioSource> pausedMusic = new();
    private HouseAd? ad;
    private bool pausesGame;
    private float timeScaleBefore = 1f;
    private PlayerInputActions? actions;
    private bool playerMapWasOn;
    private bool uiMapWasOn;
    private UiSelectable? focusBefore;
    private float elapsed;
    private int shownSecond = -1;
    private bool closed;

    /// <summary>Real seconds left of the countdown.</summary>
    public float Remaining => Math.Max(0f, CountdownSeconds - elapsed);

    /// <summary>True once the countdown has run out: closing now earns the reward.</summary>
    public bool IsFinished => elapsed >= CountdownSeconds;

    /// <summary>True once the card has closed.</summary>
    public bool IsClosed => closed;

    /// <summary>Closes the card, with the reward when the countdown has run out (the CONTINUE button's action).</summary>
    public void Continue() => Close(IsFinished);

    /// <summary>Takes over the game for <paramref name="owner"/>'s card; the factory calls this once the card is built.</summary>
    internal void Open(HouseAd owner, bool pauseGame)
    {
        ad = owner;
        pausesGame = pauseGame;
        if (pausesGame)
        {
            timeScaleBefore = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        PauseMusic();
        actions = FindObjectOfType<PlayerInputManager>()?.InputActions;
        if (actions is not null)
        {
            playerMapWasOn = actions.Player.enabled;
            uiMapWasOn = actions.UI.enabled;
            KeepControlsOff();
        }
        var selection = Scene.GetSystem<UiSelection>();
        focusBefore = selection.Selected;
        selection.Select(null);
        selection.Confine(SceneObject, OnCancel);
        ContinueButton?.SceneObject.SetActive(false);
        ShowCountdown();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (closed || ad is null) return;
        KeepControlsOff();
        if (IsFinished) return;
        elapsed += Time.UnscaledDeltaTime;
        ShowCountdown();
        if (!IsFinished) return;
        Waiting?.SetActive(false);
        if (ContinueButton is null) return;
        ContinueButton.SceneObject.SetActive(true);
        ContinueButton.Select();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        // Torn down with its scene while still open: give the game back all the same, and tell the network.
        if (closed || ad is null) return;
        closed = true;
        GiveBack();
        ad.Closed(watched: false);
    }

    // Escape or B: before the end this closes without the reward; after it, it is CONTINUE.
    private void OnCancel() => Close(IsFinished);

    private void Close(bool watched)
    {
        if (closed || ad is null) return;
        closed = true;
        GiveBack();
        Destroy(SceneObject);
        ad.Closed(watched);
    }

    // The pause menu may have paused the game under the card (the window lost the focus): then the game stays as the menu
    // wants it, paused with the menu's controls, rather than as it was when the card opened.
    private void GiveBack()
    {
        var paused = FindObjectOfType<Menus.PauseMenu>() is { IsPaused: true };
        if (pausesGame) Time.TimeScale = paused ? 0f : timeScaleBefore;
        if (paused) pausedMusic.Clear();
        else ResumeMusic();
        if (actions is not null)
        {
            if (!paused && playerMapWasOn) actions.Player.Enable();
            if (paused || uiMapWasOn) actions.UI.Enable();
        }
        if (Scene.FindSystem<UiSelection>() is { } selection)
        {
            selection.Release(SceneObject);
            if (focusBefore is { IsDestroyed: false, CanInteract: true }) selection.Select(focusBefore);
        }
    }

    // The pause menu may turn its controls on under the card (it pauses when the window loses the focus); the card's own
    // Escape must not reach it as well.
    private void KeepControlsOff()
    {
        if (actions is null) return;
        if (actions.Player.enabled) actions.Player.Disable();
        if (actions.UI.enabled) actions.UI.Disable();
    }

    private void ShowCountdown()
    {
        var second = Math.Min(Digits.Length - 1, (int)MathF.Ceiling(Remaining));
        if (second == shownSecond || CountdownText is null) return;
        shownSecond = second;
        CountdownText.Text = Digits[second];
    }

    // Only music that was playing is paused, and only that is resumed: a card over the pause menu leaves its pause alone.
    private void PauseMusic()
    {
        tagged.Clear();
        Scene.FindAllWithTag(BgmTag, tagged);
        foreach (var o in tagged)
        {
            foreach (var b in o.Behaviours)
            {
                if (b is not AudioSource { IsPaused: false } source) continue;
                source.Pause();
                pausedMusic.Add(source);
            }
        }
    }

    private void ResumeMusic()
    {
        foreach (var source in pausedMusic)
        {
            if (!source.IsDestroyed) source.UnPause();
        }
        pausedMusic.Clear();
    }
}
