using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Ui;

namespace Impasto.Engine.Tests.Ui;

/// <summary>A canvas in a headless world whose menu input the test feeds tick by tick.</summary>
internal sealed class UiMenuRig
{
    private sealed class FedInput : IUiInputSource
    {
        public UiInput Next;

        public UiInput Read()
        {
            var tick = Next;
            // Presses are one-tick edges; what is held stays.
            Next = Next with { Submit = false, Cancel = false };
            return tick;
        }
    }

    private readonly FedInput input = new();

    public UiMenuRig(Action<SceneObject> build)
    {
        var catalog = new SceneCatalog();
        catalog.Add("menu", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.Add<Canvas>();
            build(canvas);
            scene.GetSystem<UiSelection>().Input = input;
        });
        World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        World.LoadSceneNow(0);
        Host = new HeadlessHost(World);
        Host.RunTicks(1);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public UiSelection Selection => World.CurrentScene.GetSystem<UiSelection>();

    /// <summary>A child of <paramref name="parent"/> with a rectangle whose top-left corner is at (x, y) on the canvas.</summary>
    public static SceneObject Place(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = parent.CreateChild(name);
        var rect = o.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.Position = new Vector2(x, y);
        rect.Size = new Vector2(width, height);
        return o;
    }

    /// <summary>Holds a direction (x right, y up) for <paramref name="ticks"/>, then lets go for a tick.</summary>
    public void Hold(Vector2 move, int ticks)
    {
        input.Next = input.Next with { Move = move };
        Host.RunTicks(ticks);
        input.Next = input.Next with { Move = Vector2.Zero };
        Host.RunTicks(1);
    }

    public void Submit()
    {
        input.Next = input.Next with { Submit = true };
        Host.RunTicks(1);
    }

    public void Cancel()
    {
        input.Next = input.Next with { Cancel = true };
        Host.RunTicks(1);
    }

    public void Pointer(Vector2 at, bool down)
    {
        input.Next = input.Next with { HasPointer = true, Pointer = at, PointerDown = down };
        Host.RunTicks(1);
    }

    /// <summary>Moves the pointer to <paramref name="at"/>, presses and releases it there.</summary>
    public void Click(Vector2 at)
    {
        Pointer(at, down: false);
        Pointer(at, down: true);
        Pointer(at, down: false);
    }
}
