using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>Darkens the sky and the far land while the crow swarm is out, easing in over a few seconds as the storm gathers.</summary>
/// <remarks>It only tints baked layers: nothing of the fight reads it, and it draws on no random numbers.</remarks>
public sealed class SkyDarkening : Behaviour
{
    /// <summary>The layers darkened.</summary>
    public BakedPainting[] Layers = [];

    /// <summary>The swarm whose arrival darkens the sky; with none, the sky stays as painted.</summary>
    public SceneObject? Swarm;

    /// <summary>The colour the layers are tinted toward at full dark.</summary>
    public Color Shadow = new(96, 84, 140);

    /// <summary>Seconds to darken fully once the swarm is out.</summary>
    public float Seconds = 3f;

    /// <summary>How dark it is now, 0 as painted to 1 at full dark.</summary>
    public float Amount { get; private set; }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        var target = Swarm is { ActiveInHierarchy: true } ? 1f : 0f;
        if (Amount == target) return;
        var step = Seconds <= 0f ? 1f : World.Time.DeltaTime / Seconds;
        Amount = target > Amount ? MathF.Min(target, Amount + step) : MathF.Max(target, Amount - step);
        var tint = Color.Lerp(Color.White, Shadow, Amount);
        foreach (var layer in Layers) layer.Tint = tint;
    }
}
