using System.Globalization;
using Impasto.Engine.Audio;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;
using Impasto.Engine.Ui;

namespace Impasto.Game.Menus;

// The options beyond the original three, and applying everything stored when a scene starts.
public sealed partial class OptionMenu
{
    /// <summary>The music group's volume, a float on the master volume's scale.</summary>
    public const string MusicVolumeKey = "MusicVolume";

    /// <summary>The effects group's volume, a float on the master volume's scale.</summary>
    public const string EffectsVolumeKey = "EffectsVolume";

    /// <summary>How strongly the view shakes, an integer percent.</summary>
    public const string ShakeIntensityKey = "ShakeIntensity";

    /// <summary>Softened full-screen flashes, 1 on or 0 off.</summary>
    public const string ReduceFlashesKey = "ReduceFlashes";

    /// <summary>Screen shake when nothing is stored: as designed.</summary>
    public const int DefaultShakePercent = 100;

    /// <summary>The strongest screen shake the slider offers.</summary>
    public const int MaxShakePercent = 100;

    /// <summary>The music volume slider.</summary>
    public UiValueSlider? MusicSlider;

    /// <summary>The effects volume slider.</summary>
    public UiValueSlider? EffectsSlider;

    /// <summary>The screen-shake slider, in whole percent.</summary>
    public UiValueSlider? ShakeSlider;

    /// <summary>The label showing the screen shake as a percentage; optional.</summary>
    public TextLabel? ShakeReadout;

    /// <summary>The reduced-flashes switch.</summary>
    public UiToggle? FlashToggle;

    /// <summary>Sets the mixer's "MusicVolume" and stores it.</summary>
    public void SetMusicVolume(float volume)
    {
        Mixer.SetFloat(Engine.Audio.AudioMixer.MusicVolumeName, volume);
        Store.SetFloat(MusicVolumeKey, volume);
    }

    /// <summary>Sets the mixer's "EffectsVolume" and stores it.</summary>
    public void SetEffectsVolume(float volume)
    {
        Mixer.SetFloat(Engine.Audio.AudioMixer.EffectsVolumeName, volume);
        Store.SetFloat(EffectsVolumeKey, volume);
    }

    /// <summary>Sets how strongly the view shakes, in percent, and stores it.</summary>
    public void SetShakeIntensity(float percent)
    {
        var whole = (int)MathF.Round(Math.Clamp(percent, 0f, MaxShakePercent));
        ShakeSettingsOf(World).Percent = whole;
        Store.SetInt(ShakeIntensityKey, whole);
        ShowShake(whole);
    }

    /// <summary>Turns reduced flashes on or off and stores 1 or 0.</summary>
    public void SetReduceFlashes(bool reduce)
    {
        FlashSettingsOf(World).ReduceFlashes = reduce;
        Store.SetInt(ReduceFlashesKey, reduce ? 1 : 0);
    }

    /// <summary>Applies every stored option to the world, as each scene does when it starts (see the other overload).</summary>
    public static void ApplyStored(GameWorld world, IPersistentStore store)
    {
        ArgumentNullException.ThrowIfNull(world);
        ApplyStored(world, store, AudioSystem.Of(world).Mixer);
    }

    /// <summary>Applies every stored option: the volumes to <paramref name="mixer"/>, screen shake, reduced flashes and,
    /// unless the host's command line chose the window mode, full-screen mode.</summary>
    /// <remarks>Only a stored master volume is applied, so a fresh install keeps the full level the scene set; every
    /// other option at its default changes nothing.</remarks>
    public static void ApplyStored(GameWorld world, IPersistentStore store, AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(mixer);
        if (store.HasKey(VolumeKey)) mixer.SetFloat(Engine.Audio.AudioMixer.MasterVolumeName, store.GetFloat(VolumeKey, Engine.Audio.AudioMixer.MaxDecibels));
        mixer.SetFloat(Engine.Audio.AudioMixer.MusicVolumeName, store.GetFloat(MusicVolumeKey, Engine.Audio.AudioMixer.MaxDecibels));
        mixer.SetFloat(Engine.Audio.AudioMixer.EffectsVolumeName, store.GetFloat(EffectsVolumeKey, Engine.Audio.AudioMixer.MaxDecibels));
        ShakeSettingsOf(world).Percent = Math.Clamp(store.GetInt(ShakeIntensityKey, DefaultShakePercent), 0, MaxShakePercent);
        FlashSettingsOf(world).ReduceFlashes = store.GetInt(ReduceFlashesKey) == 1;
        if (world.GetService<IFullScreenControl>() is { ModeChosenByHost: false } screen)
        {
            screen.SetFullScreen(store.GetInt(FullscreenKey, DefaultFullscreen) == 1);
        }
    }

    private void StartExtras()
    {
        var top = Engine.Audio.AudioMixer.MaxDecibels;
        MusicSlider?.SetValueWithoutNotify(Store.GetFloat(MusicVolumeKey, top));
        if (MusicSlider is not null) MusicSlider.ValueChanged += SetMusicVolume;
        EffectsSlider?.SetValueWithoutNotify(Store.GetFloat(EffectsVolumeKey, top));
        if (EffectsSlider is not null) EffectsSlider.ValueChanged += SetEffectsVolume;
        var shake = Math.Clamp(Store.GetInt(ShakeIntensityKey, DefaultShakePercent), 0, MaxShakePercent);
        ShakeSlider?.SetValueWithoutNotify(shake);
        if (ShakeSlider is not null) ShakeSlider.ValueChanged += SetShakeIntensity;
        ShowShake(shake);
        FlashToggle?.SetIsOnWithoutNotify(Store.GetInt(ReduceFlashesKey) == 1);
        if (FlashToggle is not null) FlashToggle.ValueChanged += SetReduceFlashes;
        StartGameSpeed();
    }

    private void ShowShake(int percent)
    {
        if (ShakeReadout is not null) ShakeReadout.Text = string.Create(CultureInfo.InvariantCulture, $"{percent}%");
    }

    private static CameraShakeSettings ShakeSettingsOf(GameWorld world)
    {
        if (world.GetService<CameraShakeSettings>() is { } found) return found;
        var made = new CameraShakeSettings();
        world.AddService(made);
        return made;
    }

    private static FlashSettings FlashSettingsOf(GameWorld world)
    {
        if (world.GetService<FlashSettings>() is { } found) return found;
        var made = new FlashSettings();
        world.AddService(made);
        return made;
    }
}
