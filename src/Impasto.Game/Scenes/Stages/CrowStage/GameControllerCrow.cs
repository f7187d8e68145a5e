using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>The Crow stage's controller: the Reaper's fight, its crow swarm in the second phase, and the end scene in the wheat.</summary>
/// <remarks>
/// Second phase: the swarm and a burst of foreground crows arrive with the crows' music layer.
/// The Reaper's death sends the swarm away and opens the end trigger; walking into it, the painter
/// stops, walks off into the depth of the field, crows fly up, and the outro follows.
/// </remarks>
public sealed class GameControllerCrow : GameController, ICrowCounter
{
    /// <summary>The camera trigger of the end scene.</summary>
    public const string EndSceneTrigger = "EndScene";

    /// <summary>The crow swarm of the second phase, parent of the crows and the far crows.</summary>
    public SceneObject? Crows;

    /// <summary>The crows that fly up in the end scene.</summary>
    public SceneObject? CrowsEnd;

    /// <summary>Their sound.</summary>
    public AudioSource? CrowsEndAudio;

    /// <summary>Crows flying past in the foreground during the second phase.</summary>
    public SceneObject? CrowsForeground;

    /// <summary>The trigger that starts the end scene when the painter walks into it.</summary>
    public SceneObject? EndTrigger;

    /// <summary>The range the foreground crows' x is kept in: the painter's x, clamped.</summary>
    public float ForegroundMinX = 0f, ForegroundMaxX = 12f;

    /// <summary>The foreground crows' height and depth: below the view and in front of the fight.</summary>
    public float ForegroundY = -4f, ForegroundZ = -1f;

    /// <summary>The painter's walk off into the field: across, up and into the depth, per second.</summary>
    public Vector3 WalkAwaySpeed = new(0.6f, 0.34f, 0.6f);

    /// <summary>Seconds from the end scene to the walk-away, the crows' flight, the outro and the painter's exit.</summary>
    public float WalkAwayDelay = 2f, CrowFlyDelay = 10f, OutroDelay = 15f, PlayerHideDelay = 20f;

    /// <summary>Seconds the end crows live once they take off.</summary>
    public float CrowsEndLifetime = 30f;

    /// <summary>The base start-up; the end trigger waits for the Reaper's death.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        EndTrigger?.SetActive(false);
    }

    /// <summary>The Reaper's second phase: the swarm arrives, foreground crows burst up near the painter, and the crows' layer plays.</summary>
    public override void Start2ndPhase()
    {
        Crows?.SetActive(true);
        if (CrowsForeground is not null)
        {
            var x = Math.Clamp(Player?.Transform.Position.X ?? 0f, ForegroundMinX, ForegroundMaxX);
            CrowsForeground.Transform.LocalPosition = new Vector3(x, ForegroundY, ForegroundZ);
            CrowsForeground.SetActive(true);
        }
        BgmController?.PlayAdditional();
    }

    /// <summary>A crow of the swarm has died; the stage takes no action on it.</summary>
    public void CrowDie()
    {
    }

    /// <summary>The Reaper is dead: the end trigger opens, the crows' layer stops, the swarm flies away, then the bars go and the painter walks out.</summary>
    public override void StartDeadPhase()
    {
        EndTrigger?.SetActive(true);
        BgmController?.StopAdditional();
        Crows?.Get<CrowSwarm>()?.SendAway();
        base.StartDeadPhase();
    }

    /// <summary>The painter has walked into the end trigger: progress is saved and the end scene runs to the outro.</summary>
    public override void StartEndScene()
    {
        SceneController?.SaveProgress(StageProgress.StageCrowDone, StageProgress.HardStageCrowDone);
        Boss?.DisappareWithEffect();
        CameraController?.SetTrigger(EndSceneTrigger);
        Player?.SetControl(false);
        Player?.WalkOut(0);
        Invoke(nameof(PlayerWalkAway), WalkAwayDelay);
        Invoke(nameof(CrowFly), CrowFlyDelay);
        Invoke(nameof(Outro), OutroDelay);
        Invoke(nameof(PlayerHide), PlayerHideDelay);
    }

    /// <summary>The painter walks off diagonally into the depth of the field.</summary>
    private void PlayerWalkAway() => Player?.WalkAway(WalkAwaySpeed);

    /// <summary>The end crows take off, with their sound.</summary>
    private void CrowFly()
    {
        if (CrowsEnd is not null)
        {
            CrowsEnd.SetActive(true);
            Destroy(CrowsEnd, CrowsEndLifetime);
        }
        CrowsEndAudio?.Play();
    }

    /// <summary>The painter leaves the picture.</summary>
    private void PlayerHide() => Player?.Hide();
}
