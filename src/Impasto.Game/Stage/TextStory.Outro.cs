using Impasto.Engine.Core;
using Impasto.Game.Input;

namespace Impasto.Game.Stage;

// The outro's paging: presses of the action buttons finish a page, turn it, open the ability screen and leave.
public sealed partial class TextStory
{
    /// <summary>The log line of a request to leave made in a scene with no scene controller.</summary>
    public const string NextSceneRequested = "Next scene requested";

    private readonly List<SceneObject> tagged = new();
    private PlayerInputActions? inputActions;

    /// <summary>The outro panel is up: starts typing the first page.</summary>
    public void OutroStoryStart()
    {
        OutroStart = true;
        ShowNextStory();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!OutroStart && !CanLeave) return;
        if (inputActions is null && !FindInputActions()) return;
        if (!PressedThisFrame(inputActions!)) return;

        if (OutroStart)
        {
            if (TextWriter is not null && TextWriter.IsActive())
            {
                TextWriter.WriteAll();
            }
            else if (CurrentStoryIndex < OutroText.Length)
            {
                ShowNextStory();
            }
            else
            {
                if (Text is not null) Text.Text = string.Empty;
                machine?.SetTrigger(TextStoryMachine.Ability);
                Invoke(nameof(SetCanLeave), LeaveDelay);
                OutroStart = false;
            }
        }

        if (CanLeave)
        {
            // Cleared first, so the request is made once however many presses follow.
            CanLeave = false;
            bgmController?.FadeOut();
            RequestNextScene();
        }
    }

    private void ShowNextStory()
    {
        if (CurrentStoryIndex < OutroText.Length && Text is not null && TextWriter is not null)
        {
            TextWriter.AddWriter(Text, OutroText[CurrentStoryIndex], OutroCharPerTime);
        }
        CurrentStoryIndex++;
    }

    private void SetCanLeave() => CanLeave = true;

    private void RequestNextScene()
    {
        // A scene without a scene controller (a test bench) says so rather than going nowhere in silence.
        if (sceneController is not null) sceneController.Next();
        else World.Log.Write(NextSceneRequested);
    }

    /// <summary>Any of the four action buttons, however many went down together, is one press.</summary>
    private static bool PressedThisFrame(PlayerInputActions actions)
    {
        var player = actions.Player;
        return player.Attack.WasPerformedThisFrame() || player.Jump.WasPerformedThisFrame()
            || player.Defend.WasPerformedThisFrame() || player.Special.WasPerformedThisFrame();
    }

    private bool FindInputActions()
    {
        inputActions = TextStoryInput.InCharge(Scene, tagged)?.InputActions;
        return inputActions is not null;
    }
}
