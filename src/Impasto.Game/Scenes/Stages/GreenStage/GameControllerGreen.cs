using Impasto.Engine.Animation;
using Impasto.Engine.Particles;
using Impasto.Game.Stage;
using Impasto.Game.Stage.Scenery;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The Green stage's controller: the Thresher's fight in the wheat, the storm of its second life and the calm after its death.</summary>
/// <remarks>
/// The storm darkens the sky, brings thunder clouds on (and one in the foreground), sends the high
/// clouds flying off, hurries the low ones, bends the flowers and fills the air with chaff, with the
/// music's storm layer. The calm lifts the dark, slows the thunder clouds (they stay, drifting) and
/// the low clouds, hides the foreground cloud, stills the flowers and the air. The high clouds keep
/// their quickened billowing.
/// </remarks>
public sealed class GameControllerGreen : GameController
{
    /// <summary>The camera trigger of the end scene.</summary>
    public const string EndSceneTrigger = "EndScene";

    /// <summary>The sky mask's boolean.</summary>
    public const string DarkParameter = "dark";

    /// <summary>Thunder clouds, inactive until the second phase.</summary>
    public Cloud[] ThunderClouds = [];

    /// <summary>A foreground thunder cloud.</summary>
    public Cloud? ThunderCloudsForeground;

    /// <summary>The sky's high clouds.</summary>
    public Cloud[] HighClouds = [];

    /// <summary>The sky's low clouds.</summary>
    public Cloud[] LowClouds = [];

    /// <summary>Darkens the sky while its boolean "dark" is true.</summary>
    public StateMachine? DarkSkyMask;

    /// <summary>Leaves and dust in the wind.</summary>
    public ParticleEffect[] ParticlesInWind = [];

    /// <summary>Flowers that sway in the wind.</summary>
    public Flower[] Flowers = [];

    /// <summary>The storm's billowing rate, and the high and low clouds' speeds in it.</summary>
    public float StormRate = 2f, HighCloudStormSpeed = 3f, LowCloudStormSpeed = 1.5f;

    /// <summary>The calm's billowing rate, and the thunder and low clouds' speeds in it.</summary>
    public float CalmRate = 0.5f, ThunderCalmSpeed = 0.5f, LowCloudCalmSpeed = 0.2f;

    /// <summary>Seconds from the end scene to the outro.</summary>
    public float OutroDelay = 5f;

    /// <summary>The storm has begun (and not yet calmed).</summary>
    public bool IsStorm { get; private set; }

    /// <summary>The base start-up; the flowers nod in the calm before the storm.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        foreach (var flower in Flowers) flower.PlayIdle();
    }

    /// <summary>The Thresher's second life: the storm.</summary>
    public override void Start2ndPhase()
    {
        IsStorm = true;
        DarkSkyMask?.SetBool(DarkParameter, true);
        foreach (var cloud in ThunderClouds)
        {
            cloud.SceneObject.SetActive(true);
            cloud.SetAnimationRate(StormRate);
        }
        ThunderCloudsForeground?.SceneObject.SetActive(true);
        foreach (var cloud in HighClouds)
        {
            if (cloud.IsDestroyed) continue;
            cloud.FlyAway();
            cloud.SetAnimationRate(StormRate);
            cloud.SetSpeed(HighCloudStormSpeed);
        }
        foreach (var cloud in LowClouds)
        {
            cloud.SetSpeed(LowCloudStormSpeed);
            cloud.SetAnimationRate(StormRate);
        }
        foreach (var flower in Flowers) flower.PlayWind();
        foreach (var wind in ParticlesInWind) wind.Play();
        BgmController?.StartPhase2();
    }

    /// <summary>The Thresher is dead: the base dead phase, then the calm.</summary>
    public override void StartDeadPhase()
    {
        base.StartDeadPhase();
        IsStorm = false;
        DarkSkyMask?.SetBool(DarkParameter, false);
        foreach (var cloud in ThunderClouds)
        {
            cloud.SetSpeed(ThunderCalmSpeed);
            cloud.SetAnimationRate(CalmRate);
        }
        ThunderCloudsForeground?.SceneObject.SetActive(false);
        foreach (var cloud in LowClouds)
        {
            cloud.SetSpeed(LowCloudCalmSpeed);
            cloud.SetAnimationRate(CalmRate);
        }
        foreach (var flower in Flowers) flower.PlayIdle();
        foreach (var wind in ParticlesInWind) wind.Stop();
        BgmController?.EndPhase2();
    }

    /// <summary>The painter has walked into the end trigger: progress is saved, the Thresher fades, and the outro follows.</summary>
    public override void StartEndScene()
    {
        SceneController?.SaveProgress(StageProgress.StageGreenDone, StageProgress.HardStageGreenDone);
        Boss?.DisappareWithEffect();
        CameraController?.SetTrigger(EndSceneTrigger);
        Invoke(nameof(Outro), OutroDelay);
    }
}
