using Impasto.Engine.Core;

namespace Impasto.Game.Scenes.Stages.InterludeStage;

/// <summary>The night train seen through the window: it runs left at <see cref="speed"/> and comes round again from the right.</summary>
/// <remarks>It moves in its parent's space, which scales its long run down to the width of the view through the window.</remarks>
public sealed class Train : Behaviour
{
    /// <summary>Where it wraps: past <see cref="WrapAt"/> on the left it jumps to +<see cref="WrapAt"/>.</summary>
    public const float WrapAt = 150f;

    /// <summary>Units per second to the left.</summary>
    public float speed;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var p = Transform.LocalPosition;
        p.X -= speed * Time.DeltaTime;
        if (p.X < -WrapAt) p.X = WrapAt;
        Transform.LocalPosition = p;
    }
}
