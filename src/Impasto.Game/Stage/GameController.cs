using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;
using Impasto.Game.Audio;
using Impasto.Game.Bosses;

namespace Impasto.Game.Stage;

/// <summary>The stage controller: runs a stage's choreography around its fight.</summary>
/// <remarks>
/// <para>Walk-in, the intro cut scene and the boss's name card, the health bars, the fight, the
/// boss's death with the walk-out, and the painter's death with its die story and restart. The
/// boss, the painter and the story call in at the moments only they can see; the per-stage
/// subclasses override the virtual operations, which come in a fixed order: the start-up
/// (<see cref="OnStart"/>), <see cref="RetrySetup"/>, <see cref="CutSceneStart"/>,
/// <see cref="CutSceneStop"/>, <see cref="CutScene2Start"/>, <see cref="PreGameScene"/>,
/// <see cref="Start2ndPhase"/>, <see cref="StartDeadPhase"/>, <see cref="StartEndScene"/>,
/// <see cref="GetSideBlackWidth"/>. The helpers they share are in GameController.Helpers.cs.</para>
/// <para>All delays are delayed calls in scaled game time, so a pause holds them.</para>
/// </remarks>
public partial class GameController : Behaviour
{
    /// <summary>The key of the saved progress (the scene index of the stage last cleared).</summary>
    public const string ProgressKey = SceneController.StageProgressKey;

    /// <summary>The prefix of the hard-mode attempt counts, followed by the scene index ("Retry15").</summary>
    public const string RetryKeyPrefix = "Retry";

    /// <summary>Volume of the boss's introduction sound with the name card.</summary>
    public const float BossIntroVolume = 0.5f;

    /// <summary>The painter's health bar, shown and hidden as a whole.</summary>
    public SceneObject? PlayerHealthBar;

    /// <summary>The boss's health bar.</summary>
    public SceneObject? BossHealthBar;

    /// <summary>The boss's picture on the name card.</summary>
    public SceneObject? BossImage;

    /// <summary>The blurred backdrop behind the name card.</summary>
    public SceneObject? Blur;

    /// <summary>The boss's name label (its text comes from the text tables by the label's object name).</summary>
    public SceneObject? BossName;

    /// <summary>The camera rig's state machine ("play1", "stop1", "play2", "stop2", "EndScene", "Walk", "FinalScene").</summary>
    public StateMachine? CameraController;

    /// <summary>The invisible walls at both sides of the arena.</summary>
    public Collider2D[] SideColliders = [];

    /// <summary>The object carrying the stage's intro trigger.</summary>
    public SceneObject? CutSceneTrigger;

    /// <summary>The object carrying the trigger used instead of the intro on a retry.</summary>
    public SceneObject? RetryTrigger;

    /// <summary>False until the intro cut scene ends; the painter's abilities wait for it.</summary>
    public bool FightStarted;

    /// <summary>Start x of the walk-in from the left.</summary>
    public float WalkInStart = -4f;

    /// <summary>Seconds from the walk-in to control.</summary>
    public float ControlDelay = 3f;

    /// <summary>Seconds from the boss's death to the health bars going.</summary>
    public float HideBarsDelay = 3f;

    /// <summary>Seconds from the boss's death to the walk-out.</summary>
    public float WalkOutDelay = 4f;

    /// <summary>Seconds from the painter's death to the die story.</summary>
    public float DieStoryDelay = 5f;

    /// <summary>Seconds from the painter's death to the restart.</summary>
    public float RestartDelay = 10f;

    /// <summary>Screen width over height above which the touch controls get black side bars.</summary>
    public float SideBlackAspect = 1.9f;

    /// <summary>Width of the side bars per unit of aspect beyond <see cref="SideBlackAspect"/>.</summary>
    public float SideBlackScale = 200f;

    /// <summary>The scene's painter.</summary>
    protected Players.Player? Player;

    /// <summary>The scene's boss; the tutorial and the interlude have none.</summary>
    protected Boss? Boss;

    /// <summary>The scene's scene controller: next scene and restart.</summary>
    protected SceneController? SceneController;

    /// <summary>The story text sequencer: die line, outro pages, credits.</summary>
    public TextStory? Story;

    /// <summary>The stage's sound effect player.</summary>
    protected SfxController? SfxController;

    /// <summary>The stage's music player.</summary>
    protected BgmController? BgmController;

    /// <summary>The view shake.</summary>
    protected CameraShake? CameraShake;

    /// <summary>The start-up: finds the collaborators, swaps the intro for the retry trigger after a death, and begins the walk-in.</summary>
    protected override void OnStart()
    {
        Player = FindObjectOfType<Players.Player>();
        Boss = FindObjectOfType<Boss>();
        SceneController = FindObjectOfType<SceneController>();
        Story ??= FindObjectOfType<TextStory>();
        SfxController = FindObjectOfType<SfxController>();
        BgmController = FindObjectOfType<BgmController>();
        CameraShake = FindObjectOfType<CameraShake>();
        if (GameState.ShouldSkipIntro)
        {
            CutSceneTrigger?.SetActive(false);
            RetryTrigger?.SetActive(true);
        }
        PreGameScene();
    }

    /// <summary>A retry: the fight starts at once, and the boss puts itself into its fighting state.</summary>
    public virtual void RetrySetup()
    {
        CutSceneStop();
        Boss?.RetrySetup();
    }

    /// <summary>The intro cut scene begins: the boss's name card shows after <paramref name="bossInfoWaitTime"/> seconds.</summary>
    public virtual void CutSceneStart(float bossInfoWaitTime) => Invoke(nameof(ShowBossInfo), bossInfoWaitTime);

    /// <summary>The fight begins: the card goes, the bars show, and in hard mode an attempt is counted.</summary>
    public virtual void CutSceneStop()
    {
        FightStarted = true;
        BossInfo(false);
        HealthBar(true);
        if (!GameState.IsHardMode) return;
        var n = Scene.Index;
        var store = Store;
        // Only a stage not yet cleared in hard mode counts attempts; progress values are scene indices.
        if (store.GetInt(ProgressKey) >= n) return;
        var key = RetryKey(n);
        store.SetInt(key, store.GetInt(key) + 1);
        store.Save();
    }

    /// <summary>A mid-fight camera cut with the painter frozen, ending after <paramref name="waitTime"/> seconds.</summary>
    public virtual void CutScene2Start(float waitTime)
    {
        CameraController?.SetTrigger("play2");
        Player?.SetControl(false);
        Invoke(nameof(CutScene2Stop), waitTime);
    }

    /// <summary>The walk-in from the left; control comes after <see cref="ControlDelay"/> seconds.</summary>
    protected virtual void PreGameScene()
    {
        PlayerWalkInRight(WalkInStart);
        Invoke(nameof(PlayerEnable), ControlDelay);
    }

    /// <summary>Called by the boss when it enters its second phase; nothing here.</summary>
    public virtual void Start2ndPhase()
    {
    }

    /// <summary>Called by the boss when it has died: the bars go, then the painter walks out to the right.</summary>
    public virtual void StartDeadPhase()
    {
        Invoke(nameof(HideHealthBar), HideBarsDelay);
        Invoke(nameof(PlayerWalkOutRight), WalkOutDelay);
    }

    /// <summary>Called by the end trigger when the painter has walked out; each stage saves its progress here.</summary>
    public virtual void StartEndScene()
    {
    }

    /// <summary>Width of the black side bars the touch controls keep clear of on wide screens; also logged.</summary>
    public virtual float GetSideBlackWidth()
    {
        var width = SideBlackWidth(ScreenWidth, ScreenHeight, SideBlackAspect, SideBlackScale);
        World.Log.Write($"Side black width: {width}");
        return width;
    }

    /// <summary>The store key of the hard-mode attempt count of scene <paramref name="sceneIndex"/>.</summary>
    public static string RetryKey(int sceneIndex) => RetryKeyPrefix + sceneIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Side bar width for a screen: max(width / height − <paramref name="aspect"/>, 0) × <paramref name="scale"/>.</summary>
    public static float SideBlackWidth(float width, float height, float aspect, float scale) =>
        height > 0f ? MathF.Max(width / height - aspect, 0f) * scale : 0f;

    /// <summary>Width of the screen the game is shown on: the real window's, as the side bars frame the window, not the canvas.</summary>
    protected float ScreenWidth => Touch.ScreenShape.Of(World).Width;

    /// <summary>Height of the screen the game is shown on.</summary>
    protected float ScreenHeight => Touch.ScreenShape.Of(World).Height;

    /// <summary>The persistent store: the host's, or one kept in memory for the run when the host has none.</summary>
    protected IPersistentStore Store => SceneController.StoreOf(World);
}
