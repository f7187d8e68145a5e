using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Game.Input;

namespace Impasto.Game.Stage;

// The outro's paging: presses of the action buttons finish a page, turn it, open the ability screen and leave.
public sealed partial class TextStory
{
    /// <summary>The log line of a request to leave made in a scene with no scene controller.</summary>
    public const string NextSceneRequested = "Next scene requested";

    /// <summary>The key that turns a page besides the action buttons, unless the bindings give it to moving or pausing.</summary>
    public const string EnterPath = "<Keyboard>/enter";

    /// <summary>The pad's button that turns a page besides the action buttons, under the same condition.</summary>
    public const string PadConfirmPath = "<Gamepad>/buttonSouth";

    /// <summary>Shown once a page is fully typed: what turns it.</summary>
    public TextStoryPrompt? PagePrompt;

    /// <summary>Shown on the ability screen once a press may leave.</summary>
    public TextStoryPrompt? LeavePrompt;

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
        Page();
        UpdatePrompts();
    }

    private void Page()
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

    /// <summary>Any of the four action buttons, or Enter or the pad's A, however many went down together, is one press.</summary>
    private bool PressedThisFrame(PlayerInputActions actions)
    {
        var player = actions.Player;
        return player.Attack.WasPerformedThisFrame() || player.Jump.WasPerformedThisFrame()
            || player.Defend.WasPerformedThisFrame() || player.Special.WasPerformedThisFrame()
            || ConfirmPressed(actions);
    }

    // Enter and the pad's A are what a reader presses first; they count unless moving or pausing has them. The player's
    // controls being off (the game paused) holds them too, as it holds the action buttons.
    private bool ConfirmPressed(PlayerInputActions actions)
    {
        if (!actions.Player.enabled || World.GetService<InputSystem>() is not { } input) return false;
        var enterFree = !HeldByMoveOrPause(actions, EnterPath);
        var padFree = !HeldByMoveOrPause(actions, PadConfirmPath);
        var devices = input.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            if (enterFree && devices[i] is Keyboard k && k[Key.Enter].WasPressedThisFrame) return true;
            if (padFree && devices[i] is Gamepad pad && pad[GamepadControl.ButtonSouth].WasPressedThisFrame) return true;
        }
        return false;
    }

    private static bool HeldByMoveOrPause(PlayerInputActions actions, string path) =>
        Binds(actions.Player.Movement, path) || Binds(actions.Player.Menu, path);

    private static bool Binds(InputAction action, string path)
    {
        var bindings = action.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (string.Equals(bindings[i].EffectivePath, path, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    private void UpdatePrompts()
    {
        if (PagePrompt is { } page)
        {
            // A page still being typed needs no prompt: the next press finishes it.
            if (OutroStart && TextWriter?.IsActive() != true) page.Show(CurrentStoryIndex < OutroText.Length ? 0 : 1);
            else page.Hide();
        }
        if (LeavePrompt is { } leave)
        {
            if (CanLeave) leave.Show();
            else leave.Hide();
        }
    }

    private bool FindInputActions()
    {
        inputActions = TextStoryInput.InCharge(Scene, tagged)?.InputActions;
        return inputActions is not null;
    }
}
