using Impasto.Engine.Particles;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The Cafe stage's controller: the walk-in from the café's door, the foxes streaming across the foreground when the Flying Fox falls, and the end scene.</summary>
/// <remarks>Its side bars for phone screens start at a narrower aspect (1.78) and grow faster (360 per unit) than the base's.</remarks>
public sealed class GameControllerCafe : GameController
{
    /// <summary>The camera trigger of the end scene.</summary>
    public const string EndSceneTrigger = "EndScene";

    /// <summary>Foxes flying across the foreground after the boss's death.</summary>
    public ParticleEffect? ForegroundFox;

    /// <summary>Where the walk-in starts: the café's door.</summary>
    public float CafeWalkInStart;

    /// <summary>Seconds from the dead phase to the foreground foxes, and from the end scene to the outro.</summary>
    public float ForegroundFoxDelay = 1f, OutroDelay = 5f;

    /// <summary>The aspect beyond which this stage's side bars begin, and their width per unit of aspect beyond it.</summary>
    public float CafeSideBlackAspect = 1.78f, CafeSideBlackScale = 360f;

    /// <summary>The walk-in from the café's door; control after the base's delay (3 s).</summary>
    protected override void PreGameScene()
    {
        PlayerWalkInRight(CafeWalkInStart);
        Invoke(nameof(PlayerEnable), ControlDelay);
    }

    /// <summary>The base dead phase (bars off, then the walk-out), and the foreground foxes a second later.</summary>
    public override void StartDeadPhase()
    {
        base.StartDeadPhase();
        Invoke(nameof(ForegroundFoxFly), ForegroundFoxDelay);
    }

    /// <summary>The foxes stream across the foreground with the boss's cry.</summary>
    public void ForegroundFoxFly()
    {
        ForegroundFox?.Play();
        SfxController?.PlayBossDie();
    }

    /// <summary>The painter has walked out: progress is saved, the view turns to the end, the painter leaves the picture, and the outro follows.</summary>
    public override void StartEndScene()
    {
        SceneController?.SaveProgress(StageProgress.StageCafeDone, StageProgress.HardStageCafeDone);
        CameraController?.SetTrigger(EndSceneTrigger);
        Player?.Hide();
        Invoke(nameof(Outro), OutroDelay);
    }

    /// <summary>Width of the side bars: max(width / height − 1.78, 0) × 360; also logged.</summary>
    public override float GetSideBlackWidth()
    {
        var width = SideBlackWidth(ScreenWidth, ScreenHeight, CafeSideBlackAspect, CafeSideBlackScale);
        World.Log.Write($"Side black width: {width}");
        return width;
    }
}
