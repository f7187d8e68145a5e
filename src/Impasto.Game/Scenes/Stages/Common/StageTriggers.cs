using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>The trigger areas of a stage: the boss's intro, the retry that skips it, and the end scene's.</summary>
/// <remarks>Each is a tall box standing on the ground, so the painter meets it however high it jumps.</remarks>
public static class StageTriggers
{
    /// <summary>The area's size: one unit wide, six high.</summary>
    public static readonly Vector2 Size = new(1f, 6f);

    /// <summary>The intro: control off, the name card after <paramref name="cardDelay"/> s, then <paramref name="entrance"/> (the boss's
    /// own entrance operation, by name); at its end the fight starts and control returns.</summary>
    public static SceneObject Intro(Scene scene, GameController controller, Player player, float x, float groundTop,
        float duration, float cardDelay, (Behaviour Target, string Method) entrance)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(player);
        var trigger = Area(scene, "CutSceneTrigger", x, groundTop);
        trigger.cutsceneDuration = duration;
        trigger.OnCutScenePlay
            .Add(player, nameof(Player.SetControl), false)
            .Add(controller, nameof(GameController.CutSceneStart), cardDelay)
            .Add(entrance.Target, entrance.Method);
        trigger.OnCutSceneFinish
            .Add(controller, nameof(GameController.CutSceneStop))
            .Add(player, nameof(Player.SetControl), true);
        return trigger.SceneObject;
    }

    /// <summary>The retry's trigger at the intro's place, off until a restart that skips the intro turns it on.</summary>
    public static SceneObject Retry(Scene scene, GameController controller, float x, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var trigger = Area(scene, "RetryTrigger", x, groundTop);
        trigger.cutsceneDuration = 0f;
        trigger.OnCutScenePlay.Add(controller, nameof(GameController.RetrySetup));
        trigger.SceneObject.SetActive(false);
        return trigger.SceneObject;
    }

    /// <summary>The end trigger, lasting <paramref name="duration"/> s once entered: it only starts the end scene.</summary>
    public static SceneObject End(Scene scene, GameController controller, float x, float groundTop, float duration)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var trigger = Area(scene, "EndTrigger", x, groundTop);
        trigger.cutsceneDuration = duration;
        trigger.OnCutScenePlay.Add(controller, nameof(GameController.StartEndScene));
        return trigger.SceneObject;
    }

    /// <summary>A bare trigger area named <paramref name="name"/> standing on the ground at <paramref name="x"/>.</summary>
    public static CutSceneTrigger Area(Scene scene, string name, float x, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create(name);
        o.Transform.Position = new Vector3(x, groundTop + Size.Y / 2f, 0f);
        var area = o.Add<BoxCollider2D>();
        area.Size = Size;
        area.IsTrigger = true;
        return o.Add<CutSceneTrigger>();
    }
}
