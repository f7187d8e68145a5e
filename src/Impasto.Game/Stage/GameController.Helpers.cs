using Impasto.Engine.Physics;

namespace Impasto.Game.Stage;

// The steps stages share: the name card, the health bars, the walks, the mid-fight cut's end,
// the painter's death, and the calls into the story and the scene flow.
public partial class GameController
{
    /// <summary>The end of the mid-fight camera cut: control back, and the boss set going.</summary>
    public void CutScene2Stop()
    {
        CameraController?.SetTrigger("stop2");
        Player?.SetControl(true);
        Boss?.SetReady();
    }

    /// <summary>The painter has died: the boss stops fighting, the die story follows, then the restart.</summary>
    /// <remarks>The painter guards its own death, so this comes once per life.</remarks>
    public void PlayerDied()
    {
        Boss?.PlayerDie();
        GameState.ShouldSkipIntro = true;
        Invoke(nameof(PlayDieStory), DieStoryDelay);
        Invoke(nameof(Restart), RestartDelay);
        BgmController?.FadeOut();
    }

    /// <summary>The outro pages of the story.</summary>
    /// <remarks>A scene without a story (a test rig, a development scene) logs the request instead.</remarks>
    protected void Outro()
    {
        if (Story is null) World.Log.Write("Outro story requested, but the scene has no story");
        else Story.PlayOutroStory();
    }

    /// <summary>Asks the scene controller for the next scene.</summary>
    /// <remarks>A scene built without a scene controller (a test rig, a development scene) logs the request instead.</remarks>
    protected void Next()
    {
        if (SceneController is null) World.Log.Write("Next scene requested, but the scene has no scene controller");
        else SceneController.Next();
    }

    /// <summary>Asks the scene controller to start the scene over (after a death).</summary>
    /// <remarks>A scene built without a scene controller logs the request instead.</remarks>
    private void Restart()
    {
        if (SceneController is null) World.Log.Write("Restart requested, but the scene has no scene controller");
        else SceneController.Restart();
    }

    /// <summary>The die story's line.</summary>
    /// <remarks>A scene without a story logs the request instead.</remarks>
    private void PlayDieStory()
    {
        if (Story is null) World.Log.Write("Die story requested, but the scene has no story");
        else Story.PlayDieStory();
    }

    /// <summary>Shows the boss's name card with its introduction sound.</summary>
    protected void ShowBossInfo()
    {
        BossInfo(true);
        SfxController?.PlayBossIntro(BossIntroVolume);
    }

    /// <summary>Hides the boss's name card.</summary>
    private void HideBossInfo() => BossInfo(false);

    /// <summary>Shows or hides the name card's picture, name and backdrop, in that order.</summary>
    private void BossInfo(bool show)
    {
        BossImage?.SetActive(show);
        BossName?.SetActive(show);
        Blur?.SetActive(show);
    }

    /// <summary>Shows both health bars.</summary>
    private void ShowHealthBar() => HealthBar(true);

    /// <summary>Hides both health bars.</summary>
    protected void HideHealthBar() => HealthBar(false);

    /// <summary>Shows or hides the painter's and the boss's health bars.</summary>
    private void HealthBar(bool show)
    {
        PlayerHealthBar?.SetActive(show);
        BossHealthBar?.SetActive(show);
    }

    /// <summary>Opens the side walls and walks the painter out to the right.</summary>
    protected void PlayerWalkOutRight()
    {
        SetSideColliders(false);
        Player?.WalkOut(1);
    }

    /// <summary>Opens the side walls and walks the painter out to the left.</summary>
    protected void PlayerWalkOutLeft()
    {
        SetSideColliders(false);
        Player?.WalkOut(-1);
    }

    /// <summary>The painter walks in to the right until it passes x = <paramref name="startPosition"/>.</summary>
    protected void PlayerWalkInRight(float startPosition) => Player?.WalkIn(1, startPosition);

    /// <summary>The painter walks in to the left until it passes x = <paramref name="startPosition"/>.</summary>
    protected void PlayerWalkInLeft(float startPosition) => Player?.WalkIn(-1, startPosition);

    /// <summary>Gives the painter control and closes the side walls.</summary>
    protected void PlayerEnable()
    {
        Player?.SetControl(true);
        SetSideColliders(true);
    }

    /// <summary>Fades the music out.</summary>
    protected void FadeBgm() => BgmController?.FadeOut();

    /// <summary>Stops the extra music layer.</summary>
    protected void FadeAdditionalBgm() => BgmController?.StopAdditional();

    private void SetSideColliders(bool enabled)
    {
        foreach (var wall in SideColliders)
        {
            if (wall is not null) wall.Enabled = enabled;
        }
    }
}
