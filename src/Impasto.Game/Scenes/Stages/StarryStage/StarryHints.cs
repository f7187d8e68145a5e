using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>The tutorial's two hint panels, each with a keyboard set (key caps beside short words) and a gamepad set (whole sentences naming the buttons).</summary>
/// <remarks>
/// Every hint label is named by its text key, so the localization controller fills it; the key
/// caps are named otherwise and filled from the input manager. Both panels start hidden: the
/// stage controller shows the first, the tutorial director the second.
/// </remarks>
public static class StarryHints
{
    /// <summary>Sorting layer of the hints: over the painting, under the story and the pause menu.</summary>
    public const int HintLayer = 30;

    /// <summary>Size of the first panel (two rows) and of the second (two rows and a note) in canvas pixels.</summary>
    public static readonly Vector2 MovePanelSize = new(680f, 228f), FightPanelSize = new(680f, 300f);

    /// <summary>Pixels from the top and the side of the screen to the first panel, and between the two.</summary>
    public const float PanelMargin = 70f, PanelGap = 24f;

    /// <summary>Width of a panel's painted frame.</summary>
    public const float EdgeWidth = 5f;

    /// <summary>Font size of the hints and of the key names.</summary>
    public const float HintSize = 44f, KeySize = 36f, NoteSize = 34f;

    /// <summary>Height of a hint row and of a key cap.</summary>
    public const float RowHeight = 84f, CapHeight = 64f;

    /// <summary>Where a row's first line sits, and where the key caps end and the word begins.</summary>
    public const float FirstRow = 30f, CapsRight = 250f, WordLeft = 280f, SideInset = 30f;

    private static readonly Color PanelColor = new(14, 18, 44, 200);
    private static readonly Color PanelEdge = new(226, 196, 92, 210);
    private static readonly Color HintInk = new(250, 240, 214);
    private static readonly Color NoteInk = new(190, 206, 240);
    private static readonly Color CapColor = new(238, 206, 96);
    private static readonly Color CapInk = new(26, 22, 48);

    /// <summary>The hint labels of both panels, as their keys name them.</summary>
    public static IReadOnlyList<string> HintKeys { get; } =
    [
        "MOVE_TUTORIAL", "JUMP_TUTORIAL", "MOVE_TUTORIAL_GP", "JUMP_TUTORIAL_GP",
        "FIGHT_TUTORIAL", "DEFEND_TUTORIAL", "FIGHT_TUTORIAL_GP", "DEFEND_TUTORIAL_GP", "JUMP_HINT",
    ];

    /// <summary>The first panel: moving and jumping, at the top left.</summary>
    public static SceneObject CreateMovePanel(SceneObject canvas, LastInputDevice device, List<TextLabel> labels)
    {
        var panel = Panel(canvas, "Keyboard1", new Vector2(PanelMargin, PanelMargin), MovePanelSize, device, out var keys, out var pad);
        var move = Word(keys, "MOVE_TUTORIAL", 0, labels);
        var right = Cap(keys, "MoveRightKey", HintButton.Right, 0, move, null);
        Cap(keys, "MoveLeftKey", HintButton.Left, 0, move, right);
        var jump = Word(keys, "JUMP_TUTORIAL", 1, labels);
        Cap(keys, "JumpKey", HintButton.Jump, 1, jump, null);
        Sentence(pad, "MOVE_TUTORIAL_GP", 0, labels);
        Sentence(pad, "JUMP_TUTORIAL_GP", 1, labels);
        return panel;
    }

    /// <summary>The second panel: attacking, defending, and the note on higher jumps, under the first, so the moon's side of the sky stays clear.</summary>
    public static SceneObject CreateFightPanel(SceneObject canvas, LastInputDevice device, List<TextLabel> labels)
    {
        var panel = Panel(canvas, "Keyboard2", new Vector2(PanelMargin, PanelMargin + MovePanelSize.Y + PanelGap), FightPanelSize, device, out var keys, out var pad);
        var fight = Word(keys, "FIGHT_TUTORIAL", 0, labels);
        Cap(keys, "AttackKey", HintButton.Attack, 0, fight, null);
        var defend = Word(keys, "DEFEND_TUTORIAL", 1, labels);
        Cap(keys, "DefendKey", HintButton.Defend, 1, defend, null);
        Sentence(pad, "FIGHT_TUTORIAL_GP", 0, labels);
        Sentence(pad, "DEFEND_TUTORIAL_GP", 1, labels);

        // The note holds for both devices: it speaks of the jump button, whichever it is.
        var note = Text(panel, "JUMP_HINT", new Vector2(SideInset, FirstRow + 2f * RowHeight - 6f), new Vector2(FightPanelSize.X - 2f * SideInset, 2.6f * NoteSize), NoteSize, NoteInk);
        note.Alignment = TextAlignment.Center;
        labels.Add(note);
        return panel;
    }

    private static SceneObject Panel(SceneObject canvas, string name, Vector2 topLeft, Vector2 size, LastInputDevice device, out SceneObject keys, out SceneObject pad)
    {
        var panel = canvas.CreateChild(name);
        UiRect.AddTopLeft(panel, topLeft, size);
        var back = panel.Add<UiImage>();
        back.Color = PanelColor;
        back.SortingLayer = HintLayer;

        // A painted frame: four thin bands of gold, as a brush would edge a card.
        Band(panel, "Edge Top", new Vector2(0f, 0f), new Vector2(size.X, EdgeWidth));
        Band(panel, "Edge Bottom", new Vector2(0f, size.Y - EdgeWidth), new Vector2(size.X, EdgeWidth));
        Band(panel, "Edge Left", new Vector2(0f, 0f), new Vector2(EdgeWidth, size.Y));
        Band(panel, "Edge Right", new Vector2(size.X - EdgeWidth, 0f), new Vector2(EdgeWidth, size.Y));

        keys = panel.CreateChild("KeyboardSet");
        pad = panel.CreateChild("GamepadSet");
        var hints = panel.Add<HintDeviceSwitch>();
        hints.KeyboardSet = keys;
        hints.GamepadSet = pad;
        hints.Device = device;
        panel.SetActive(false);
        return panel;
    }

    private static void Band(SceneObject panel, string name, Vector2 topLeft, Vector2 size)
    {
        var o = panel.CreateChild(name);
        UiRect.AddTopLeft(o, topLeft, size);
        var image = o.Add<UiImage>();
        image.Color = PanelEdge;
        image.SortingLayer = HintLayer;
        image.OrderInLayer = 1;
    }

    private static TextLabel Word(SceneObject set, string key, int row, List<TextLabel> labels)
    {
        var label = Text(set, key, new Vector2(WordLeft, RowTop(row)), new Vector2(MovePanelSize.X - WordLeft - SideInset, RowHeight), HintSize, HintInk);
        labels.Add(label);
        return label;
    }

    private static void Sentence(SceneObject set, string key, int row, List<TextLabel> labels)
    {
        var label = Text(set, key, new Vector2(SideInset, RowTop(row)), new Vector2(MovePanelSize.X - 2f * SideInset, RowHeight), HintSize, HintInk);
        label.Alignment = TextAlignment.Center;
        labels.Add(label);
    }

    private static KeyCap Cap(SceneObject set, string name, HintButton button, int row, TextLabel hint, KeyCap? rightNeighbour)
    {
        var o = set.CreateChild(name);
        var rect = o.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Pivot = new Vector2(1f, 0f);
        rect.Position = new Vector2(CapsRight, RowTop(row) + (RowHeight - CapHeight) / 2f);
        rect.Size = new Vector2(CapHeight, CapHeight);
        var image = o.Add<UiImage>();
        image.Color = CapColor;
        image.SortingLayer = HintLayer;
        image.OrderInLayer = 2;
        var label = o.CreateChild(name + " Name").Add<TextLabel>();
        label.Rect.Anchor = Vector2.Zero;
        label.Rect.Pivot = Vector2.Zero;
        label.Rect.Size = rect.Size;
        label.FontSize = KeySize;
        label.Color = CapInk;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.WordWrap = false;
        label.RichTextEnabled = false;
        label.SortingLayer = HintLayer;
        label.OrderInLayer = 3;
        var cap = o.Add<KeyCap>();
        cap.Button = button;
        cap.Label = label;
        cap.Hint = hint;
        cap.RightNeighbour = rightNeighbour;
        cap.RightEdge = CapsRight;
        return cap;
    }

    private static TextLabel Text(SceneObject parent, string key, Vector2 topLeft, Vector2 size, float fontSize, Color ink)
    {
        var o = parent.CreateChild(key);
        UiRect.AddTopLeft(o, topLeft, size);
        var label = o.Add<TextLabel>();
        label.FontSize = fontSize;
        label.Color = ink;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.WordWrap = false;
        label.SortingLayer = HintLayer;
        label.OrderInLayer = 3;
        return label;
    }

    private static float RowTop(int row) => FirstRow + row * RowHeight;
}
