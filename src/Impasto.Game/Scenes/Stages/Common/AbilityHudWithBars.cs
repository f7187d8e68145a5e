using Impasto.Engine.Core;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>Shows the ability icons exactly while the painter's health bar is up: with the fight, not over walk-ins and the story.</summary>
/// <remarks>Which icons show is the abilities' own business; this only hides them all at once. A scene whose controller has no
/// health bar (a practice scene) always shows them.</remarks>
public sealed class AbilityHudWithBars : Behaviour
{
    /// <summary>The root of the icons.</summary>
    public SceneObject? Icons;

    private GameController? controller;

    /// <inheritdoc/>
    protected override void OnStart() => controller = FindObjectOfType<GameController>();

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (Icons is null) return;
        var shown = controller?.PlayerHealthBar is not { } bar || bar.ActiveSelf;
        if (Icons.ActiveSelf != shown) Icons.SetActive(shown);
    }
}
