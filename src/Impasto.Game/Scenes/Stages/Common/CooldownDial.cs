using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Rigs.Abilities;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>Turns a cooldown image's fill fraction into the pie over its icon: it fills clockwise as the ability comes back.</summary>
public sealed class CooldownDial : Behaviour
{
    /// <summary>The pie drawn over the icon.</summary>
    public RingDrawable? Pie;

    private UiImage? image;

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        image ??= SceneObject.Get<UiImage>();
        if (image is null || Pie is null) return;
        Pie.Fraction = image.FillAmount;
    }
}
