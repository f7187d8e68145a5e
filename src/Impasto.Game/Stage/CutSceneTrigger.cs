using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Game.Stage;

/// <summary>A trigger area on the painter's route that starts a cut scene and, after its duration, ends it.</summary>
/// <remarks>
/// The scene binds both lists (typically to the stage controller and the boss). Only a collider
/// on an object tagged "Player" sets it off, and only once: walking out and back in during the
/// cut scene does not start it again. When the cut scene's time is up the trigger's own object
/// goes, with it any further pending finish.
/// </remarks>
public sealed class CutSceneTrigger : Behaviour, ITriggerHandler2D
{
    /// <summary>The tag of the only objects that set the trigger off.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The calls made when the painter enters.</summary>
    public EventList OnCutScenePlay = new();

    /// <summary>The calls made when the cut scene's time is up.</summary>
    public EventList OnCutSceneFinish = new();

    /// <summary>Seconds from the painter's entry to <see cref="OnCutSceneFinish"/>.</summary>
    public float cutsceneDuration = 8f;

    private bool played;

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        if (played || other.SceneObject.Tag != PlayerTag) return;
        played = true;
        OnCutScenePlay.Invoke();
        Invoke(nameof(FinishInvoke), cutsceneDuration);
    }

    /// <summary>The cut scene's end: fires the finishing calls and removes the trigger.</summary>
    private void FinishInvoke()
    {
        OnCutSceneFinish.Invoke();
        Destroy(SceneObject);
    }
}
