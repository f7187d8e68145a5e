using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Stage;

/// <summary>Builds a scene's scene controller with its transition: a full-screen image over everything and the state machine behind "Start".</summary>
public static class SceneControllerRig
{
    /// <summary>Sorting layer of the transition image: over every other piece of interface.</summary>
    public const int TransitionLayer = 1000;

    /// <summary>The transition's colour, a dark umber like an unpainted ground.</summary>
    public static readonly Color TransitionColor = new(28, 20, 16);

    /// <summary>Adds the scene controller and its transition to <paramref name="scene"/>.</summary>
    public static SceneController Create(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var controller = scene.Create("SceneController").Add<SceneController>();

        var transition = scene.Create("SceneTransition");
        transition.Add<Canvas>();
        var image = transition.Add<UiImage>();
        image.Size = VirtualCanvas.Size;
        image.Color = TransitionColor;
        image.SortingLayer = TransitionLayer;
        // Enabled by the controller when it is created, as the scene data of every scene expects.
        image.Enabled = false;

        var machine = transition.Add<StateMachine>();
        machine.UseUnscaledTime = true;
        var fade = transition.Add<SceneControllerFade>();
        machine.Asset = SceneControllerFade.CreateAsset(fade.OpenSeconds, controller.TransTime);
        fade.Machine = machine;
        fade.Image = image;
        fade.CloseSeconds = controller.TransTime;

        controller.Transition = machine;
        controller.SceneTransitionImage = image;
        return controller;
    }
}
