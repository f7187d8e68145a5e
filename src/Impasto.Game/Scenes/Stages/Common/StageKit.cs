using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Ui;
using Impasto.Game.Audio;
using Impasto.Game.Localization;
using Impasto.Game.Menus;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>What every stage scene sets up first and wraps up last, from its row of the stage table.</summary>
/// <remarks>
/// A stage's builder calls <see cref="Setup"/>, then makes its ground, painter, boss and scenery
/// with the other pieces of this folder, then calls <see cref="WrapUp"/>. The order of creation is
/// part of a run's state, so both keep the order the stages have always used.
/// </remarks>
public static class StageKit
{
    /// <summary>The scene controller (unless <paramref name="withSceneController"/> is false, as in a practice scene), the game's
    /// physics layers, the input manager, the stage's abilities, the on-screen joystick and the sound (<paramref name="audio"/>,
    /// or the stage's music and boss sounds when not given).</summary>
    public static PlayerAbility Setup(Scene scene, StageInfo stage, bool withSceneController = true, Action<Scene>? audio = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(stage);
        if (withSceneController) SceneControllerRig.Create(scene);
        scene.GetSystem<PhysicsWorld2D>().Layers.CopyFrom(GameLayers.Settings().Layers);
        PainterFactory.EnsureInputManager(scene);
        var abilities = PainterFactory.CreateAbilities(scene);
        AbilitySet.Apply(abilities, stage.AbilitiesIn(scene.Index));
        abilities.FillPools(scene);
        PainterFactory.CreateJoystick(scene);
        if (audio is not null) audio(scene);
        else StageAudio.Build(scene, stage.Music, stage.BossSounds);
        return abilities;
    }

    /// <summary>The story of the stage with its ability screen, the localization of <paramref name="labels"/> (and the boss's
    /// name card, if the controller has one) and the pause menu.</summary>
    public static TextStory WrapUp(Scene scene, StageInfo stage, GameController controller, List<TextLabel> labels)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(labels);
        var story = TextStoryBuilder.Create(scene, stage.FullStory, labels);
        controller.Story = story;
        if (controller.BossName?.Get<TextLabel>() is { } name) labels.Add(name);
        LocalizationController.AddTo(scene, labels, story.Text);
        PauseMenuFactory.Create(scene);
        return story;
    }
}
