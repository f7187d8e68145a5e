namespace Impasto.Game.Autoplay;

/// <summary>What a player could see on the screen at one tick, as plain numbers and names: all a bot is given.</summary>
/// <remarks>It holds no game object, so a bot that reads it cannot move, hurt or query anything in the scene;
/// <see cref="ViewReader"/> is the only writer. The lists are refilled in place every tick.</remarks>
public sealed class GameView
{
    internal readonly List<ShotView> shotList = new();
    internal readonly List<CrowView> crowList = new();
    internal readonly List<HazardView> hazardList = new();
    internal readonly List<FigureView> figureList = new();
    internal readonly List<ImageView> imageList = new();

    /// <summary>The scene's index in the catalog.</summary>
    public int SceneIndex { get; internal set; }

    /// <summary>The scene's catalog name ("Crow", "HardCrow").</summary>
    public string SceneName { get; internal set; } = string.Empty;

    /// <summary>Counts the scenes opened, so a restart of the same stage reads as a new visit.</summary>
    public int SceneVisit { get; internal set; }

    /// <summary>The scene is a stage's hard copy.</summary>
    public bool Hard { get; internal set; }

    /// <summary>What kind of screen is up.</summary>
    public ScreenKind Screen { get; internal set; }

    /// <summary>Seconds of unscaled game time since the scene opened.</summary>
    public double SceneSeconds { get; internal set; }

    /// <summary>The game is paused (time stands still).</summary>
    public bool Paused { get; internal set; }

    /// <summary>The painter.</summary>
    public PainterView Painter { get; internal set; }

    /// <summary>The stage's boss; <see cref="BossView.Present"/> is false when the stage has none.</summary>
    public BossView Boss { get; internal set; }

    /// <summary>The boss's fight has begun (the bars are up).</summary>
    public bool FightStarted { get; internal set; }

    /// <summary>The story waits for a press: the outro's pages, then the ability screen.</summary>
    public bool OutroShowing { get; internal set; }

    /// <summary>Shots in the air (index it: a foreach over the interface would allocate every tick).</summary>
    public IReadOnlyList<ShotView> Shots => shotList;

    /// <summary>Crows of the swarm that are alive and near enough to strike or be struck.</summary>
    public IReadOnlyList<CrowView> Crows => crowList;

    /// <summary>Patches on the ground that hurt while the painter stands in them.</summary>
    public IReadOnlyList<HazardView> Hazards => hazardList;

    /// <summary>The boss's lesser figures on the screen (the small foxes).</summary>
    public IReadOnlyList<FigureView> Figures => figureList;

    /// <summary>The boss's mirror images striking on their own.</summary>
    public IReadOnlyList<ImageView> Images => imageList;

    /// <summary>The tutorial's panels and its target, on the tutorial's screen.</summary>
    public TutorialView Tutorial { get; internal set; }
}
