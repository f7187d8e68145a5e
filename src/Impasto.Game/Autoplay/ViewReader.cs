/*
 * Turns the running scene into the plain values the bots decide from. Read compares the world's
 * current scene with the one it last saw; on a change Attach looks up the painter, boss,
 * controller and tutorial and restarts the scene clock. Each read then copies from those cached
 * references and searches again for shots, crows, patches and scythes. One GameView is refilled
 * and returned each time, so its contents last only until the next Read.
 */
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Bosses.Threshers;
using Impasto.Game.Players;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Scenes.Placeholder;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Stage;

namespace Impasto.Game.Autoplay;

/// <summary>Fills a <see cref="GameView"/> from the running scene: the one place where autoplay touches game objects.</summary>
/// <remarks>It copies only what the screen shows: positions, facing, bars, the boss's move and its progress, shots
/// and near crows, the tutorial's panel. The scene's objects are looked up once per scene, the lists refilled in place.</remarks>
public sealed partial class ViewReader
{
    private readonly List<ThresherFire> fires = new();
    private readonly List<Crow> flock = new();
    private readonly List<DotHitbox> patches = new();
    private readonly List<ReaperWeapon> scythes = new();
    private Scene? scene;
    private double sceneOpenedAt;
    private Player? painter;
    private BoxCollider2D? painterBody;
    private Boss? boss;
    private StateMachine? bossMachine;
    private GameController? controller;
    private TutorialDirector? tutorial;
    private bool standIn;

    /// <summary>The view, refilled by every <see cref="Read"/>.</summary>
    public GameView View { get; } = new();

    /// <summary>Copies what the world's current scene shows into <see cref="View"/>.</summary>
    public GameView Read(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var current = world.CurrentScene;
        // Compared by reference, so a stage loaded again as a new Scene object is attached afresh
        // even with the same index.
        if (!ReferenceEquals(current, scene)) Attach(world, current);
        var v = View;
        // Unscaled time keeps running while TimeScale is 0. The read that attaches gives exactly
        // 0, which TitleBot relies on to reset its press timer.
        v.SceneSeconds = world.Time.UnscaledTime - sceneOpenedAt;
        v.Paused = world.Time.TimeScale == 0f;
        v.Painter = ReadPainter();
        v.Boss = ReadBoss();
        v.FightStarted = controller?.FightStarted ?? false;
        v.OutroShowing = controller?.Story?.NeedInput() ?? false;
        // ReadShots comes first because it clears shotList; ReadHazards and ReadHeads then add
        // scythes and heads to it.
        ReadShots(current);
        ReadCrows(current);
        ReadHazards(current);
        ReadFigures();
        ReadImages(current);
        ReadHeads(current);
        v.Tutorial = ReadTutorial();
        return v;
    }

    private void Attach(GameWorld world, Scene current)
    {
        scene = current;
        sceneOpenedAt = world.Time.UnscaledTime;
        // Inactive objects count, so a painter, boss or tutorial director that is still switched
        // off when the scene opens is found now; there is no later lookup.
        painter = current.FindObjectOfType<Player>(includeInactive: true);
        painterBody = painter?.SceneObject.Get<BoxCollider2D>();
        boss = FindBoss(current);
        bossMachine = boss?.SceneObject.Get<StateMachine>();
        controller = current.FindObjectOfType<GameController>(includeInactive: true);
        tutorial = current.FindObjectOfType<TutorialDirector>(includeInactive: true);
        standIn = current.FindObjectOfType<PlaceholderReturn>(includeInactive: true) is not null;
        // StoryPager watches this number to restart its press timer, so it must change on each
        // attach.
        View.SceneVisit++;
        View.SceneIndex = current.Index;
        View.SceneName = current.Name;
        View.Hard = Scenes.StageTable.IsHard(current.Index);
        View.Screen = standIn ? ScreenKind.StandIn
            : current.Index == 0 ? ScreenKind.Title
            : painter is not null ? ScreenKind.Stage
            : ScreenKind.Other;
    }

    private PainterView ReadPainter()
    {
        if (painter is null) return default;
        var p = painter.Transform.Position;
        var body = painterBody?.Bounds;
        // The cast needs PainterAction to keep the same numbers as the player's state enum.
        // Without a box collider the body centre falls back to the transform's height and both
        // half sizes to 0.
        return new PainterView(true, p.X, p.Y, painter.Facing, painter.CurrentHealth, painter.maxHealth, (PainterAction)(int)painter.State,
            painter.IsEnabled(), painter.Grounded, painter.Dead, body?.Center.Y ?? p.Y, (body?.Size.X ?? 0f) / 2f, (body?.Size.Y ?? 0f) / 2f);
    }

    private BossView ReadBoss()
    {
        if (boss is null) return default;
        var p = boss.Transform.Position;
        var visible = boss.SceneObject.ActiveInHierarchy && (boss.Renderer is null || boss.Renderer.Enabled);
        // Without a bar, health is all or nothing: 1 while alive, 0 once not.
        var health = boss.healthBar?.slider is { } bar ? bar.NormalizedValue : boss.IsAlive ? 1f : 0f;
        string state = string.Empty;
        double seconds = 0, progress = 0;
        if (bossMachine is { IsBound: true } m)
        {
            state = m.CurrentStateName;
            seconds = m.StateTime;
            progress = m.NormalizedTime;
        }
        var name = Scenes.StageTable.Of(boss.Scene.Index)?.Boss?.NameKey ?? string.Empty;
        var resting = boss is Thresher { IsBetweenLives: true };
        return new BossView(true, visible, p.X, p.Y, boss.GetFacing(), health, state, seconds, progress, boss.isSecondPhase, boss.Dead, name, resting);
    }

    private void ReadShots(Scene current)
    {
        View.shotList.Clear();
        fires.Clear();
        current.FindObjectsOfType(fires);
        foreach (var fire in fires)
        {
            if (fire.IsOut) continue;
            var p = fire.Transform.Position;
            var v = fire.Direction * fire.speed;
            // With a box, the position is its centre, which may differ from the transform's;
            // without one the half sizes stay 0, meaning unknown.
            if (fire.SceneObject.Get<BoxCollider2D>() is { } box)
            {
                var b = box.Bounds;
                View.shotList.Add(new ShotView(b.Center.X, b.Center.Y, true, v.X, v.Y, b.Size.X / 2f, b.Size.Y / 2f));
            }
            else View.shotList.Add(new ShotView(p.X, p.Y, true, v.X, v.Y));
        }
    }

    private void ReadCrows(Scene current)
    {
        View.crowList.Clear();
        flock.Clear();
        current.FindObjectsOfType(flock);
        foreach (var crow in flock)
        {
            var p = crow.Transform.Position;
            if (crow.Dead || crow.Leaving || p.Z > Crow.NearDepth) continue;
            var land = p.X;
            // Follows the dive in a straight line down to DiveBottom. From (2, 5) heading (0.6,
            // -0.8) with a bottom at 1, the crow drops 4 and moves 0.6 * 4 / 0.8 = 3 across,
            // landing at 5. The test for a negative Y keeps out division by zero and upward
            // flight.
            if (crow.Attacking && crow.AttackDirection.Y < 0f) land += crow.AttackDirection.X * (p.Y - Crow.DiveBottom) / -crow.AttackDirection.Y;
            View.crowList.Add(new CrowView(p.X, p.Y, crow.Attacking, land));
        }
    }

    private void ReadHazards(Scene current)
    {
        View.hazardList.Clear();
        patches.Clear();
        current.FindObjectsOfType(patches);
        foreach (var patch in patches)
        {
            if (patch.SceneObject.Get<BoxCollider2D>() is not { Enabled: true } area) continue;
            // The collider's size is in local units, so the scale is applied; Abs keeps the width
            // positive for a mirrored object. Size 4 at scale -1.5 gives a half width of 3.
            var half = area.Size.X * MathF.Abs(patch.Transform.LossyScale.X) / 2f;
            // A horse carries its hitbox along: its body's speed is the patch's.
            var vx = patch.SceneObject.Parent?.Get<Body2D>()?.Velocity.X ?? 0f;
            View.hazardList.Add(new HazardView(patch.Transform.Position.X + area.Offset.X, half, true, vx));
        }
        // A thrown scythe flies as a shot that no shield stops, and once down it lies as a patch.
        scythes.Clear();
        current.FindObjectsOfType(scythes);
        foreach (var scythe in scythes)
        {
            var p = scythe.Transform.Position;
            if (!scythe.IsLanded)
            {
                View.shotList.Add(new ShotView(p.X, p.Y, false));
                continue;
            }
            // A scythe without a circle counts as radius 0.5 before scaling.
            var radius = scythe.SceneObject.Get<CircleCollider2D>()?.Radius ?? 0.5f;
            View.hazardList.Add(new HazardView(p.X, radius * MathF.Abs(scythe.Transform.LossyScale.X), false));
        }
    }

    private TutorialView ReadTutorial()
    {
        if (tutorial is null) return default;
        var hint = tutorial.Step switch
        {
            TutorialStep.MoveAndJump => TutorialHint.MoveAndJump,
            TutorialStep.FightAndDefend => TutorialHint.FightAndDefend,
            TutorialStep.WayOut => TutorialHint.WayOut,
            _ => TutorialHint.None,
        };
        var targetX = tutorial.Target?.Transform.Position.X ?? 0f;
        // NaN marks a way out that is not open. Ordering comparisons with NaN are false, so test
        // it with float.IsNaN.
        var wayOut = tutorial.EndTrigger is { ActiveInHierarchy: true } end ? end.Transform.Position.X : float.NaN;
        return new TutorialView(true, hint, targetX, wayOut);
    }
}
