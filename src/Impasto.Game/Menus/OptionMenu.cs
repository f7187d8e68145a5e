using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Storage;
using Impasto.Engine.Ui;
using Impasto.Game.Localization;
using Impasto.Game.Stage;

namespace Impasto.Game.Menus;

/// <summary>The options panel's behaviour: master volume, full-screen mode and language, and the extra options (music and
/// effects volume, screen shake, reduced flashes); each choice is applied at once and kept in the persistent store.</summary>
/// <remarks>
/// <para>When the panel first opens it shows the stored values without applying anything: the controls are set
/// without raising their changes, so opening the panel changes neither the mix, the window nor the language.
/// The handlers are registered after that.</para>
/// <para>The menu holds no state of its own; the scene controller applies the stored options at every scene start
/// through <see cref="ApplyStored(GameWorld, IPersistentStore)"/>.</para>
/// </remarks>
public sealed partial class OptionMenu : Behaviour
{
    /// <summary>The master volume slider's value, a float.</summary>
    public const string VolumeKey = "Volume";

    /// <summary>Full-screen mode, 1 on or 0 off.</summary>
    public const string FullscreenKey = "FullScreen";

    /// <summary>The language index, equal to <see cref="GameState.LanguageId"/>.</summary>
    public const string LanguageKey = "Language";

    /// <summary>The mixer whose "MasterVolume" (and group volumes) the sliders drive; the world's when the scene sets none.</summary>
    public AudioMixer? AudioMixer;

    /// <summary>The master volume slider.</summary>
    public UiValueSlider? VolumeSlider;

    /// <summary>The full-screen switch.</summary>
    public UiToggle? FullscreenToggle;

    /// <summary>The language list, entries in the order of the language index; may be absent.</summary>
    public UiDropdown? LanDropdown;

    /// <summary>The button that opens the control settings; bound by the scene.</summary>
    public UiButton? ControlsButton;

    /// <summary>The button that leaves the panel; bound by the scene.</summary>
    public UiButton? BackButton;

    /// <summary>The volume slider shows this when nothing is stored.</summary>
    public float DefaultVolume = Engine.Audio.AudioMixer.DefaultSliderDecibels;

    /// <summary>Full-screen mode when nothing is stored (1 on).</summary>
    public const int DefaultFullscreen = 1;

    private IPersistentStore? store;

    private IPersistentStore Store => store ??= SceneController.StoreOf(World);

    private AudioMixer Mixer => AudioMixer ??= AudioSystem.Of(World).Mixer;

    /// <summary>Sets the mixer's "MasterVolume" to <paramref name="volume"/> and stores it under "Volume".</summary>
    public void SetVolume(float volume)
    {
        Mixer.SetFloat(Engine.Audio.AudioMixer.MasterVolumeName, volume);
        Store.SetFloat(VolumeKey, volume);
    }

    /// <summary>Switches full-screen mode (when the host can) and stores 1 or 0 under "FullScreen".</summary>
    public void SetFullScreen(bool fullscreen)
    {
        World.GetService<IFullScreenControl>()?.SetFullScreen(fullscreen);
        Store.SetInt(FullscreenKey, fullscreen ? 1 : 0);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        VolumeSlider?.SetValueWithoutNotify(Store.GetFloat(VolumeKey, DefaultVolume));
        if (VolumeSlider is not null) VolumeSlider.ValueChanged += SetVolume;
        FullscreenToggle?.SetIsOnWithoutNotify(Store.GetInt(FullscreenKey, DefaultFullscreen) == 1);
        if (FullscreenToggle is not null) FullscreenToggle.ValueChanged += SetFullScreen;
        if (LanDropdown is not null)
        {
            LanDropdown.SetValueWithoutNotify(Store.GetInt(LanguageKey));
            LanDropdown.ValueChanged += DropdownValueChanged;
        }
        StartExtras();
    }

    /// <inheritdoc/>
    /// <remarks>Full-screen mode can change behind the panel's back (F11); the switch follows what the window does.</remarks>
    protected override void OnUpdate()
    {
        if (FullscreenToggle is null || World.GetService<IFullScreenControl>() is not { } control) return;
        if (FullscreenToggle.IsOn != control.IsFullScreen) FullscreenToggle.SetIsOnWithoutNotify(control.IsFullScreen);
    }

    private void DropdownValueChanged(int index)
    {
        Store.SetInt(LanguageKey, index);
        GameState.LanguageId = index;
        FindObjectOfType<LocalizationController>()?.Localize();
    }
}
