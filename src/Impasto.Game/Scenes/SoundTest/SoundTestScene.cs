/*
 * Hangs one runner and four text lines under a single root object. The runner gets three of the
 * lines and rewrites them as steps change; the help line is filled in here once, since its words
 * stay the same for each stage. No sound is started here: the runner loads its first stage when it
 * starts.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Scenes.SoundTest;

/// <summary>A scene for listening: every sound operation of each stage in turn, and its music switching phases.</summary>
public static class SoundTestScene
{
    private const float Margin = 80f;

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.Create("SoundTest");
        var runner = root.Add<SoundTestRunner>();
        runner.TitleText = Line(root, "Title", 120f, 52f, Color.White);
        runner.StepText = Line(root, "Step", 220f, 44f, Color.FromHex("#F2C14E"));
        runner.PlayingText = Line(root, "Playing", 300f, 30f, Color.FromHex("#9AD1D4"));
        Line(root, "Help", 980f, 28f, Color.FromHex("#B0B0B0")).Text =
            "Right / Left: next / previous sound    Down / Up: next / previous stage    Space: step by itself on / off    Enter: again";
    }

    /// <summary>
    /// Leaves the text unset, so a line has no words of its own until its caller or the runner
    /// assigns them.
    /// </summary>
    private static TextDrawable Line(SceneObject root, string name, float y, float size, Color color)
    {
        var text = root.CreateChild(name).Add<TextDrawable>();
        text.Position = new Vector2(Margin, y);
        text.Size = size;
        text.Color = color;
        return text;
    }
}
