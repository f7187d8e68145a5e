using Impasto.Engine.Core;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Menus;

// What the overlay shows (unlocked abilities, the difficulty) and the scene changes it asks for.
public sealed partial class PauseMenu
{
    /// <summary>Back to the title scene, through the scene controller.</summary>
    public void GotoMainMenu() => SceneControllerOrLog("Main menu")?.MainMenu();

    /// <summary>Starts the stage over, through the scene controller and its retry gate.</summary>
    public void Restart() => SceneControllerOrLog("Restart")?.Restart();

    /// <summary>Skips ahead to the next scene, through the scene controller.</summary>
    public void Skip() => SceneControllerOrLog("Next scene")?.Next();

    // A scene built without a controller (a practice arena) cannot change scene; it says so instead.
    private SceneController? SceneControllerOrLog(string request)
    {
        var controller = FindObjectOfType<SceneController>();
        if (controller is null) World.Log.Write($"{request} requested, but the scene has no scene controller");
        return controller;
    }

    private void ShowUnlocked(PlayerAbility? ability)
    {
        // A scene without abilities keeps the entries and labels as the scene set them.
        if (ability is null) return;
        var any = ability.IsCrowEnabled || ability.IsVampireEnabled || ability.IsRangeEnabled || ability.IsBlockEnabled
            || ability.IsVenusEnabled || ability.IsSpeedEnabled || ability.IsScreamEnabled || ability.IsJumpAttackEnabled;
        NoAbilityText?.SetActive(!any);
        A_Crow?.SetActive(ability.IsCrowEnabled);
        A_LifeSteal?.SetActive(ability.IsVampireEnabled);
        A_LongReach?.SetActive(ability.IsRangeEnabled);
        A_StoneSkin?.SetActive(ability.IsBlockEnabled);
        A_Venus?.SetActive(ability.IsVenusEnabled);
        A_Speed?.SetActive(ability.IsSpeedEnabled);
        A_Scream?.SetActive(ability.IsScreamEnabled);
        A_JumpAttack?.SetActive(ability.IsJumpAttackEnabled);
        Diff_Easy?.SetActive(GameState.IsEasyMode);
        Diff_Hard?.SetActive(GameState.IsHardMode);
        Diff_Normal?.SetActive(!GameState.IsEasyMode && !GameState.IsHardMode);
    }
}
