using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Stage;

/// <summary>Fades the story's panels in and out by the story state machine's current state.</summary>
/// <remarks>
/// Each panel is an object with its own <see cref="Canvas"/> and the states it shows in. A
/// panel that reaches full transparency is switched off, so hidden panels cost nothing to draw;
/// this behaviour sits on the story object, which stays on, so it keeps watching them.
/// </remarks>
public sealed class TextStoryFades : Behaviour
{
    /// <summary>Seconds a panel takes to fade fully in or out.</summary>
    public float FadeTime = 1f;

    private readonly List<Panel> panels = new();
    private StateMachine? machine;

    /// <summary>Adds a panel shown in the states <paramref name="states"/>; it starts shown when the machine's default state is one of them.</summary>
    public void AddPanel(SceneObject panel, params string[] states)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var canvas = panel.Get<Canvas>() ?? panel.Add<Canvas>();
        var shown = Array.IndexOf(states, TextStoryMachine.Start) >= 0;
        canvas.Alpha = shown ? 1f : 0f;
        panel.SetActive(shown);
        panels.Add(new Panel(panel, canvas, states));
    }

    /// <summary>Opacity of the panel <paramref name="panel"/> now, or 0 when it is not one of these panels.</summary>
    public float AlphaOf(SceneObject panel)
    {
        foreach (var p in panels)
        {
            if (p.Object == panel) return p.Object.ActiveSelf ? p.Canvas.Alpha : 0f;
        }
        return 0f;
    }

    /// <inheritdoc/>
    protected override void OnStart() => machine = SceneObject.Get<StateMachine>();

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (machine?.Asset is null) return;
        var state = machine.CurrentStateName;
        var step = FadeTime > 0f ? Time.DeltaTime / FadeTime : 1f;
        foreach (var p in panels)
        {
            var target = Array.IndexOf(p.States, state) >= 0;
            if (target && !p.Object.ActiveSelf)
            {
                p.Canvas.Alpha = 0f;
                p.Object.SetActive(true);
            }
            if (!p.Object.ActiveSelf) continue;
            p.Canvas.Alpha += target ? step : -step;
            if (!target && p.Canvas.Alpha <= 0f) p.Object.SetActive(false);
        }
    }

    private readonly record struct Panel(SceneObject Object, Canvas Canvas, string[] States);
}
