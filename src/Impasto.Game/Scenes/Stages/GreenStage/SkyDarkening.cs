using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The storm's shadow over the far picture: a veil that deepens while its state machine's "dark" is set, and lifts again when it is cleared.</summary>
public sealed class SkyDarkening : Behaviour
{
    /// <summary>The mask's machine, read every frame.</summary>
    public StateMachine? Machine;

    /// <summary>The veil it colours.</summary>
    public ShapeDrawable? Veil;

    /// <summary>The veil's colour at full dark.</summary>
    public Color StormColor = new(18, 22, 44);

    /// <summary>How opaque the veil is at full dark.</summary>
    public float DarkAlpha = 0.62f;

    /// <summary>The layers in front of the veil, which the storm shades too, less deeply: the cypresses, the field, the near wheat.</summary>
    public BakedPainting[] Shaded = [];

    /// <summary>How far toward the storm's colour the shaded layers go, per unit of the veil's opacity.</summary>
    public float ShadeShare = 0.6f;

    /// <summary>Alpha gained or lost per second.</summary>
    public float Rate = 0.4f;

    /// <summary>The veil's current opacity.</summary>
    public float Alpha { get; private set; }

    /// <summary>The machine: light until "dark" is set, dark until it is cleared.</summary>
    public static StateMachineAsset CreateAsset()
    {
        var b = new StateMachineBuilder("Dark Sky Mask").Bool(GameControllerGreen.DarkParameter);
        b.State("light");
        b.State("dark");
        b.From("light").When(GameControllerGreen.DarkParameter, true).To("dark");
        b.From("dark").When(GameControllerGreen.DarkParameter, false).To("light");
        return b.Default("light").Build();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Machine is null || Veil is null) return;
        var target = Machine.GetBool(GameControllerGreen.DarkParameter) ? DarkAlpha : 0f;
        var step = Rate * Time.DeltaTime;
        var next = Alpha < target ? MathF.Min(target, Alpha + step) : MathF.Max(target, Alpha - step);
        if (next == Alpha) return;
        Alpha = next;
        Veil.Color = StormColor.WithAlpha(Alpha);
        Veil.Enabled = Alpha > 0f;
        var tint = Color.Lerp(Color.White, StormColor, Alpha * ShadeShare);
        foreach (var layer in Shaded) layer.Tint = tint;
    }
}
