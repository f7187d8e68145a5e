/*
 * Assembles the touch overlay in code and wires its parts, so each frame's work is left to the
 * behaviours it adds. TouchControls and PhoneScreenManager sit on the canvas object, while
 * everything visible hangs under its "Controls" child, which is switched as a whole. Create gives
 * both of them the same buttons and joystick: one turns finger positions into presses, the other
 * decides which controls are active. Bar, Button and Disc build the single pieces.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Content.Rigs.Abilities;

namespace Impasto.Game.Touch;

/// <summary>Builds a stage's touch overlay: the side bars, the joystick's look, the buttons A, D, S, ESC and SKIP, and its manager.</summary>
public static class TouchOverlay
{
    /// <summary>Where the stick's centre sits on the canvas.</summary>
    public static readonly Vector2 StickCenter = new(230f, 840f);

    /// <summary>
    /// One tint at three opacities: faint for filled discs, stronger for rims, strongest for
    /// letters.
    /// </summary>
    private static readonly Color Pad = new(250, 244, 230, 90);
    private static readonly Color PadRim = new(250, 244, 230, 200);
    private static readonly Color Ink = new(250, 244, 230, 230);

    /// <summary>The overlay in <paramref name="scene"/> around <paramref name="joystick"/>; hidden until touch is used.</summary>
    public static PhoneScreenManager Create(Scene scene, OnScreenJoystick joystick)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(joystick);
        joystick.Center = StickCenter;
        var canvas = scene.Create("TouchOverlay");
        canvas.Add<Canvas>();
        var pictures = canvas.CreateChild("Controls");
        var manager = canvas.Add<PhoneScreenManager>();
        manager.l = Bar(pictures, "l");
        manager.r = Bar(pictures, "r");
        // The manager switches the joystick's own object, and JoystickLook reads that object's
        // state to show or hide the rings.
        manager.Joystick = joystick.SceneObject;

        var look = pictures.CreateChild("JoystickLook").Add<JoystickLook>();
        look.Joystick = joystick;
        // Adding 30 and 22 to the radius gives a ring 8 pixels wide just outside the stick's
        // travel. Only the handle is moved later, so the base stays at StickCenter.
        look.Base = Disc(look.SceneObject.CreateChild("Base"), StickCenter, joystick.Radius + 30f, joystick.Radius + 22f, PadRim, 0);
        look.Handle = Disc(look.SceneObject.CreateChild("Handle"), StickCenter, 56f, 0f, Pad, 1);

        var a = Button(pictures, "A", "Attack", new Vector2(1720f, 880f), 90f);
        var d = Button(pictures, "D", "Defend", new Vector2(1530f, 960f), 75f);
        var s = Button(pictures, "S", "Special", new Vector2(1560f, 770f), 70f);
        var esc = Button(pictures, "ESC", "Menu", new Vector2(1830f, 70f), 45f);
        // SKIP presses the same action as A. Touches are tested against each button separately, so
        // the circles must not overlap: A and SKIP are about 222 pixels apart, their radii sum to
        // 150.
        var skip = Button(pictures, "SKIP", "Attack", new Vector2(1750f, 660f), 60f);
        (manager.A, manager.D, manager.S, manager.ESC, manager.SKIP) = (a.SceneObject, d.SceneObject, s.SceneObject, esc.SceneObject, skip.SceneObject);
        // The manager only turns S on once the crow ability is enabled, so it has to start hidden.
        s.SceneObject.SetActive(false);

        var controls = canvas.Add<TouchControls>();
        controls.Overlay = pictures;
        controls.Joystick = joystick;
        controls.Buttons = [a, d, s, esc, skip];
        // Only the pictures are hidden; the canvas stays active, so TouchControls keeps running
        // and can show them again.
        pictures.SetActive(false);
        return manager;
    }

    private static UiImage Bar(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        var image = o.Add<UiImage>();
        image.Color = Color.Black;
        image.OrderInLayer = 60;
        // The width stays zero until the manager sizes the bars in its OnStart.
        image.Rect.Size = new Vector2(0f, VirtualCanvas.Height);
        return image;
    }

    private static TouchButton Button(SceneObject parent, string name, string action, Vector2 center, float radius)
    {
        var o = parent.CreateChild(name);
        var button = o.Add<TouchButton>();
        button.ActionName = action;
        button.Center = center;
        button.Radius = radius;
        Disc(o, center, radius, 0f, Pad, 0);
        Disc(o.CreateChild("Rim"), center, radius, radius - 5f, PadRim, 1);
        var label = o.CreateChild("Label");
        // The box is centred on the button: for A, centre (1720, 880) and radius 90 give corner
        // (1630, 835) and size 180 by 90.
        UiRect.AddTopLeft(label, center - new Vector2(radius, radius * 0.5f), new Vector2(2f * radius, radius));
        var text = label.Add<TextLabel>();
        text.Text = name;
        text.FontName = GameFonts.Latin;
        text.FontSize = name.Length > 1 ? radius * 0.55f : radius * 0.9f;
        text.Alignment = TextAlignment.Center;
        text.Color = Ink;
        text.OrderInLayer = 2;
        return button;
    }

    private static RingDrawable Disc(SceneObject o, Vector2 center, float outer, float inner, Color color, int order)
    {
        var ring = o.Add<RingDrawable>();
        ring.ScreenSpace = true;
        ring.Center = center;
        ring.Outer = outer;
        ring.Inner = inner;
        ring.Color = color;
        ring.SortingLayer = 0;
        ring.OrderInLayer = 50 + order;
        return ring;
    }
}
