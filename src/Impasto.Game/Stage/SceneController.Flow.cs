using Impasto.Engine.Core;
using Impasto.Engine.Storage;

namespace Impasto.Game.Stage;

// Moving between scenes: the transition in real time, the next scene, the restart with its
// retry gate, and the progress that only ever rises.
public sealed partial class SceneController
{
    /// <summary>The transition's trigger that plays the closing animation.</summary>
    public const string TransitionStartTrigger = "Start";

    /// <summary>Restarts since the last ad that stay free; from then on a loaded ad is shown first.</summary>
    public int FreeRestarts = 2;

    /// <summary>On to the next scene as a new scene: after the last normal stage (11) and the last hard stage (22), the title.</summary>
    public void Next()
    {
        var i = Scene.Index;
        var next = i == FinalSceneIndex || i + 1 >= GameSceneCount ? TitleSceneIndex : i + 1;
        BeginTransition(next, isNewScene: true);
    }

    /// <summary>Starts the current scene over, keeping its skip-intro flag; once restarts pile up, a loaded rewarded ad comes first.</summary>
    public void Restart()
    {
        var r = Store.GetInt(RetryCountKey);
        if (r >= FreeRestarts && rewardedInterstitialAd is not null)
        {
            // The reload follows the ad's reward or its failure to show (see ApplyAdResults).
            ShowRewardedInterstitialAd();
            return;
        }
        Store.SetInt(RetryCountKey, r + 1);
        Store.Save();
        ReloadCurrentScene();
    }

    /// <summary>Saves a cleared stage's progress for the current mode, never lowering what is stored.</summary>
    /// <param name="easyOrNormal">The value in easy and normal mode (the stage's normal scene index).</param>
    /// <param name="hard">The value in hard mode (the stage's hard scene index).</param>
    /// <returns>True when the stored value rose.</returns>
    public bool SaveProgress(StageProgress easyOrNormal, StageProgress hard)
    {
        if (GameState.IsEasyMode) return RaiseProgress(Store, EasyStageProgressKey, easyOrNormal);
        return RaiseProgress(Store, StageProgressKey, GameState.IsHardMode ? hard : easyOrNormal);
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> only if the stored value is below it.</summary>
    /// <returns>True when the stored value rose.</returns>
    public static bool RaiseProgress(IPersistentStore store, string key, StageProgress value)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (store.GetInt(key) >= (int)value) return false;
        store.SetInt(key, (int)value);
        store.Save();
        return true;
    }

    private void ReloadCurrentScene() => BeginTransition(Scene.Index, isNewScene: false);

    /// <summary>Starts the transition unless one is already running: once started it cannot be cancelled, and a second would load twice.</summary>
    private void BeginTransition(int levelIndex, bool isNewScene)
    {
        if (IsTransitioning) return;
        IsTransitioning = true;
        StartSequence(SceneTransition(levelIndex, isNewScene));
    }

    private IEnumerator<Wait> SceneTransition(int levelIndex, bool isNewScene)
    {
        if (levelIndex < 0 || levelIndex >= World.SceneCount) levelIndex = TitleSceneIndex;
        Transition?.SetTrigger(TransitionStartTrigger);
        // Real time: a transition started from the pause menu (time scale 0) still completes.
        yield return Wait.RealSeconds(TransTime);
        if (isNewScene) GameState.ShouldSkipIntro = false;
        World.LoadScene(levelIndex);
    }
}
