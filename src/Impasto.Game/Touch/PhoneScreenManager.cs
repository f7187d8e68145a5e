using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Touch;

/// <summary>The touch overlay's manager: sizes the side bars once, then every frame shows only the controls that make sense now.</summary>
/// <remarks>Its rules run after everyone's frame, so a control given or taken in a frame shows in that frame's picture and the
/// joystick is fed again from the very next input phase.</remarks>
public sealed class PhoneScreenManager : Behaviour
{
    /// <summary>The left black side bar.</summary>
    public UiImage? l;

    /// <summary>The right black side bar.</summary>
    public UiImage? r;

    /// <summary>The attack button.</summary>
    public SceneObject? A;

    /// <summary>The defend button.</summary>
    public SceneObject? D;

    /// <summary>The special button (the crow attack).</summary>
    public SceneObject? S;

    /// <summary>The object holding the on-screen joystick.</summary>
    public SceneObject? Joystick;

    /// <summary>The pause button.</summary>
    public SceneObject? ESC;

    /// <summary>The skip button, while the story waits for a press.</summary>
    public SceneObject? SKIP;

    private OnScreenJoystick? JoystickValue;
    private Player? player;
    private PlayerAbility? ability;
    private TextStory? story;

    /// <summary>The side bars' width as sized at start.</summary>
    public float SideWidth { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var (width, height) = ScreenShape.Of(World);
        var ratio = height > 0f ? width / height : 0f;
        World.Log.Write($"Screen: {width} x {height}, ratio {ratio}");
        var w = FindObjectOfType<GameController>() is { } controller ? controller.GetSideBlackWidth() : FallbackSideWidth(ratio);
        JoystickValue = Joystick?.Get<OnScreenJoystick>();
        World.Log.Write($"Side bar width: {w}");
        SideWidth = w;
        SetBar(l, w, left: true);
        SetBar(r, w, left: false);
        // A desktop never dims for a game; a phone host keeps its screen awake through this service.
        World.GetService<IKeepAwake>()?.KeepAwake();
        ability = FindObjectOfType<PlayerAbility>();
        story = FindObjectOfType<TextStory>();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        // The scene's painter, looked up again only while there is none: a scan of every behaviour each frame adds up.
        if (player is null || player.IsDestroyed) player = FindObjectOfType<Player>();
        var paused = Time.TimeScale == 0f;
        if (player is null || !player.IsEnabled() || paused)
        {
            Set(A, false);
            Set(D, false);
            Set(S, false);
            JoystickValue?.Reset();
            Set(Joystick, false);
        }
        else
        {
            Set(A, true);
            Set(D, true);
            if (ability is { IsCrowEnabled: true }) Set(S, true);
            Set(Joystick, true);
        }
        Set(ESC, !paused);
        Set(SKIP, story is not null && story.NeedInput());
    }

    /// <summary>The side bars' width without a stage controller: none below 16:9, else a little more than the stages give.</summary>
    public static float FallbackSideWidth(float ratio) => ratio < 1.78f ? 0f : MathF.Max(ratio - 1.7485f, 0f) * 342f;

    private static void SetBar(UiImage? bar, float w, bool left)
    {
        if (bar is null) return;
        var rect = bar.Rect;
        rect.Anchor = new System.Numerics.Vector2(left ? 0f : 1f, 0.5f);
        rect.Pivot = rect.Anchor;
        rect.Position = System.Numerics.Vector2.Zero;
        rect.Size = new System.Numerics.Vector2(w, VirtualCanvas.Height);
    }

    private static void Set(SceneObject? o, bool active)
    {
        if (o is not null && o.ActiveSelf != active) o.SetActive(active);
    }
}
