using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.InterludeStage;

/// <summary>The interlude's controller: the camera turns from the window to the room and the painter walks in; the story lines and the move on are bound in the scene.</summary>
public sealed class GameControllerZZ : GameController
{
    /// <summary>The camera trigger that turns the view to the room.</summary>
    public const string MoveCamTrigger = "play1";

    /// <summary>Seconds from the start to the camera's move and the walk-in.</summary>
    public float StartDelay = 5f;

    /// <summary>Seconds each story line shows.</summary>
    public float StoryDuration = 2f;

    /// <summary>The camera moves and the painter walks in, both after <see cref="StartDelay"/>.</summary>
    protected override void PreGameScene()
    {
        Invoke(nameof(MoveCam), StartDelay);
        Invoke(nameof(Walk), StartDelay);
    }

    /// <summary>The first story line, bound in the scene.</summary>
    public void Story1() => Story?.PlayStory(0, StoryDuration);

    /// <summary>The second story line, bound in the scene.</summary>
    public void Story2() => Story?.PlayStory(1, StoryDuration);

    /// <summary>Nothing: the scene's own bindings lead on.</summary>
    public override void StartEndScene()
    {
    }

    private void MoveCam() => CameraController?.SetTrigger(MoveCamTrigger);

    private void Walk() => Player?.WalkIn(1, 0f);
}
