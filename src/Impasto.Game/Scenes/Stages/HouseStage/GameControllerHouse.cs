using System.Numerics;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.HouseStage;

/// <summary>The House stage's controller: the Sculpture's fight at the street corner, and an end scene in which the painter goes home into the yellow house.</summary>
/// <remarks>
/// No walk-out: four seconds after the Sculpture's death the end scene starts by itself, but only
/// while the painter lives; the painter then walks to the door, the outro comes, and the door slams
/// behind the painter.
/// </remarks>
public sealed class GameControllerHouse : GameController
{
    /// <summary>The camera trigger of the end scene.</summary>
    public const string EndSceneTrigger = "EndScene";

    /// <summary>Where the painter goes in the end scene: the house's door, in its depth.</summary>
    public Vector3 HouseDoor = new(6f, 0f, 2.5f);

    /// <summary>Seconds from the boss's death to the end scene.</summary>
    public float EndSceneDelay = 4f;

    /// <summary>Seconds from the end scene to the walk to the house.</summary>
    public float WalkToHouseDelay = 2f;

    /// <summary>The outro's wait: min(<see cref="OutroCap"/>, |x − door x| × <see cref="OutroPerUnit"/> + <see cref="OutroBase"/>) + <see cref="OutroPad"/>.</summary>
    public float OutroCap = 8f, OutroPerUnit = 0.5f, OutroBase = 3f, OutroPad = 2f;

    /// <summary>Seconds from the outro to the door.</summary>
    public float DoorDelay = 2f;

    /// <summary>How many times the end scene has run past its check that the painter lives.</summary>
    public int EndSceneCount { get; private set; }

    /// <summary>How many times the Sculpture has started the second phase.</summary>
    public int SecondPhaseCount { get; private set; }

    /// <summary>Seconds from the end scene to the outro for a painter standing at <paramref name="x"/>.</summary>
    public float OutroDelay(float x) => MathF.Min(OutroCap, MathF.Abs(x - HouseDoor.X) * OutroPerUnit + OutroBase) + OutroPad;

    /// <summary>The walk-in from x 0; control after the base delay.</summary>
    protected override void PreGameScene()
    {
        PlayerWalkInRight(0f);
        Invoke(nameof(PlayerEnable), ControlDelay);
    }

    /// <summary>The Sculpture's second phase: the music's second part.</summary>
    public override void Start2ndPhase()
    {
        SecondPhaseCount++;
        BgmController?.StartPhase2();
    }

    /// <summary>The Sculpture is dead: the bars go, the end scene follows with no walk-out, and the music gives way to its extra layer.</summary>
    public override void StartDeadPhase()
    {
        Invoke(nameof(HideHealthBar), HideBarsDelay);
        Invoke(nameof(StartEndScene), EndSceneDelay);
        BgmController?.FadeOut();
        BgmController?.PlayAdditional();
    }

    /// <summary>Only while the painter lives: progress, the walls open, the painter walks to the house, then the outro and the door.</summary>
    public override void StartEndScene()
    {
        if (Player is not { IsAlive: true }) return;
        EndSceneCount++;
        SceneController?.SaveProgress(StageProgress.StageHouseDone, StageProgress.HardStageHouseDone);
        foreach (var wall in SideColliders) wall.Enabled = false;
        CameraController?.SetTrigger(EndSceneTrigger);
        Player.SetControl(false);
        Invoke(nameof(PlayerWalkToHouse), WalkToHouseDelay);
        var t = OutroDelay(Player.Transform.Position.X);
        Invoke(nameof(Outro), t);
        Invoke(nameof(PlayDoorOpen), t + DoorDelay);
    }

    /// <summary>The painter walks, not slowly, to the door.</summary>
    private void PlayerWalkToHouse() => Player?.WalkTo(HouseDoor, false);

    /// <summary>The door slams behind the painter.</summary>
    private void PlayDoorOpen()
    {
        SfxController?.PlayExplode();
        Player?.Hide();
    }
}
