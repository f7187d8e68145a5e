using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>Tells a painter who stands still at the start of the stage to walk on: after <see cref="IdleSeconds"/> without
/// moving, a prompt names the key and the stick that move right.</summary>
/// <remarks>
/// The field opens on nothing but wheat, so a new player may wait for something to happen. The
/// wait counts in scaled time from the moment the walk-in gives control, so a pause holds it; a
/// step takes the prompt down and starts the count again. Once the intro takes control away the
/// hint is done for the stage. It draws through a <see cref="TextStoryPrompt"/> on its own object.
/// </remarks>
public sealed class CrowWalkOnHint : Behaviour
{
    /// <summary>Seconds standing still before the hint shows.</summary>
    public float IdleSeconds = 8f;

    /// <summary>Metres the painter must move for it to count as walking.</summary>
    public float Stillness = 0.02f;

    /// <summary>The painter watched.</summary>
    public Player? Painter;

    /// <summary>The prompt shown.</summary>
    public TextStoryPrompt? Prompt;

    private float idle;
    private float lastX;
    private bool hadControl;

    /// <summary>True once the intro has started: the hint never shows again in this stage.</summary>
    public bool Done { get; private set; }

    /// <summary>Adds the hint and its prompt to <paramref name="host"/>, watching <paramref name="painter"/>.</summary>
    public static CrowWalkOnHint Add(SceneObject host, Player painter)
    {
        ArgumentNullException.ThrowIfNull(host);
        var prompt = host.Add<TextStoryPrompt>();
        prompt.Keys = [TextStoryPromptKey.RightKey, TextStoryPromptKey.StickRight];
        prompt.WordKeys = ["WALK_ON"];
        prompt.Centred = true;
        prompt.Anchor = new Vector2(VirtualCanvas.Width / 2f, VirtualCanvas.Height * 0.7f);
        prompt.SortingLayer = TextStoryBuilder.StoryLayer - 1;
        var hint = host.Add<CrowWalkOnHint>();
        hint.Painter = painter;
        hint.Prompt = prompt;
        return hint;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Done || Painter is null) return;
        var x = Painter.Transform.Position.X;
        if (!Painter.IsEnabled())
        {
            // Control taken away after it was given: the painter reached the intro.
            if (hadControl) Finish();
            lastX = x;
            return;
        }
        hadControl = true;
        if (MathF.Abs(x - lastX) > Stillness)
        {
            lastX = x;
            idle = 0f;
            Prompt?.Hide();
            return;
        }
        idle += Time.DeltaTime;
        if (idle >= IdleSeconds) Prompt?.Show();
    }

    private void Finish()
    {
        Done = true;
        Prompt?.Hide();
    }
}
