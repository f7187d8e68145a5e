using Impasto.Engine.Animation;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Storage;
using Impasto.Engine.Ui;

namespace Impasto.Game.Stage;

/// <summary>The scene controller, one in every scene: stored options at start, the title's mode and stage choice,
/// the animated transition between scenes, the restart after a death with its ad gate, and quitting.</summary>
/// <remarks>
/// <para>The operations are split by concern: the title's menus in SceneController.Title.cs, the transitions
/// (<see cref="Next"/>, <see cref="Restart"/>, progress saving) in SceneController.Flow.cs and the rewarded ad
/// in SceneController.Ads.cs. SceneControllerRig builds the transition's picture for a scene.</para>
/// <para>The store keys are constants here so that every other part uses the same strings.</para>
/// </remarks>
public sealed partial class SceneController : Behaviour
{
    /// <summary>Progress in normal and hard mode (hard values 12..22 follow normal values 1..11).</summary>
    public const string StageProgressKey = "Progress";

    /// <summary>Progress in easy mode (values 1..11).</summary>
    public const string EasyStageProgressKey = "EasyProgress";

    /// <summary>Restarts since the last rewarded ad.</summary>
    public const string RetryCountKey = "RetryCount";

    /// <summary>The stored language, owned by the options.</summary>
    public const string LanguageKey = Menus.OptionMenu.LanguageKey;

    /// <summary>The stored full-screen choice, owned by the options (1 on).</summary>
    public const string FullScreenKey = Menus.OptionMenu.FullscreenKey;

    /// <summary>The title scene.</summary>
    public const int TitleSceneIndex = 0;

    /// <summary>The tutorial, where normal and easy mode begin.</summary>
    public const int TutorialSceneIndex = 1;

    /// <summary>The last stage of normal and easy mode; its next scene is the title.</summary>
    public const int FinalSceneIndex = Scenes.StageTable.StageCount;

    /// <summary>The hard tutorial, where hard mode begins.</summary>
    public const int HardTutorialSceneIndex = TutorialSceneIndex + Scenes.StageTable.HardOffset;

    /// <summary>Scenes of the game proper (0 to 22); development scenes may follow them in the catalog.</summary>
    public const int GameSceneCount = 1 + 2 * Scenes.StageTable.StageCount;

    /// <summary>The transition's state machine; its trigger "Start" plays the closing transition.</summary>
    public StateMachine? Transition;

    /// <summary>Real seconds from the transition's start to the scene load.</summary>
    public float TransTime = 1f;

    /// <summary>The transition's full-screen image; enabled when the controller is created.</summary>
    public UiImage? SceneTransitionImage;

    /// <summary>The title scene's darkening mask over the background.</summary>
    public UiImage? DarkMask;

    /// <summary>The title and its main menu.</summary>
    public SceneObject? TitleAndMenu;

    /// <summary>The normal stage selection panel (state machine triggers "C1" / "C2").</summary>
    public SceneObject? StageSelection;

    /// <summary>The easy stage selection panel.</summary>
    public SceneObject? StageSelectionEasy;

    /// <summary>The hard stage selection panel.</summary>
    public SceneObject? StageSelectionHard;

    /// <summary>The mixer whose "MasterVolume" is set at start; the world's audio mixer unless the scene sets one.</summary>
    public AudioMixer? AudioMixer;

    /// <summary>"MasterVolume" set at start when the player has stored no volume.</summary>
    public float StartMasterVolume = Engine.Audio.AudioMixer.MaxDecibels;

    private IPersistentStore? store;

    /// <summary>The persistent store: the world's, or, when the host gave none, one kept in memory for the whole run.</summary>
    public IPersistentStore Store => store ??= StoreOf(World);

    /// <summary>True from the start of a transition until its scene replaces this one.</summary>
    public bool IsTransitioning { get; private set; }

    /// <summary>The world's persistent store; registers a memory store when there is none, so progress outlives scene loads.</summary>
    public static IPersistentStore StoreOf(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var found = world.GetService<IPersistentStore>();
        if (found is not null) return found;
        var memory = new MemoryStore();
        world.AddService<IPersistentStore>(memory);
        return memory;
    }

    /// <summary>Shows the transition's image, unpauses (a scene loaded from the pause menu starts running) and reads the language.</summary>
    protected override void OnCreated()
    {
        if (SceneTransitionImage is not null) SceneTransitionImage.Enabled = true;
        Time.TimeScale = 1f;
        GameState.LanguageId = Store.GetInt(LanguageKey);
    }

    /// <summary>Applies the start volume and then the stored options, shows the pointer only on the title and, in every scene
    /// but the title, loads a rewarded ad.</summary>
    /// <remarks>A stored master volume replaces the start volume: the player's choice holds from scene to scene, just as
    /// the options slider shows it.</remarks>
    protected override void OnStart()
    {
        AudioMixer ??= AudioSystem.Of(World).Mixer;
        AudioMixer.SetFloat(AudioMixer.MasterVolumeName, StartMasterVolume);
        Menus.OptionMenu.ApplyStored(World, Store, AudioMixer);
        if (World.GetService<IPointerCursor>() is { } cursor) cursor.Visible = Scene.Index == TitleSceneIndex;
        StartAds();
    }

    /// <summary>Acts on the ad network's answers, which only set flags.</summary>
    protected override void OnUpdate() => ApplyAdResults();
}
