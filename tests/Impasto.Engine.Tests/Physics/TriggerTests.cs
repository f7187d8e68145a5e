/*
 * Checks when triggers report entered, stayed and left, to whom, and for which pairs of bodies,
 * layers and triggers. Each test places overlapping or crossing shapes in a rig, runs a few ticks
 * and compares the lines in the ContactLog components, where every line joins an event to the
 * other object's name. Pass builds the shared moving scene; the other tests build their own. Exact
 * line lists matter here, because they also prove that no further event came.
 */
using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

public sealed class TriggerTests
{
    public enum Pairing
    {
        KinematicMoverIntoStaticTrigger,
        KinematicTriggerOverBareCollider,
        KinematicTriggerOverStaticBody,
        KinematicTriggerOverKinematicBody,
        DynamicMoverIntoStaticTrigger,
    }

    /// <summary>A mover sliding right from x = −3 to x = 3 over one second, past a stationary piece at the origin.</summary>
    private static (PhysicsRig Rig, ContactLog Piece, ContactLog Mover) Pass(Pairing pairing)
    {
        var rig = new PhysicsRig();
        // Without gravity the dynamic mover keeps to the same straight path as the kinematic ones,
        // so one set of expectations fits every pairing.
        rig.Physics.Gravity = Vector2.Zero;
        // A null body leaves the piece as a bare collider. The cast in the first arm gives that
        // null a type, from which the switch can settle on a tuple with a nullable body.
        var (moverType, moverTrigger, pieceBody, pieceTrigger) = pairing switch
        {
            Pairing.KinematicMoverIntoStaticTrigger => (BodyType2D.Kinematic, false, (BodyType2D?)null, true),
            Pairing.KinematicTriggerOverBareCollider => (BodyType2D.Kinematic, true, null, false),
            Pairing.KinematicTriggerOverStaticBody => (BodyType2D.Kinematic, true, BodyType2D.Static, false),
            Pairing.KinematicTriggerOverKinematicBody => (BodyType2D.Kinematic, true, BodyType2D.Kinematic, false),
            _ => (BodyType2D.Dynamic, false, null, true),
        };
        var piece = rig.Box("Piece", Vector2.Zero, new Vector2(1f, 1f), pieceBody, trigger: pieceTrigger).Add<ContactLog>();
        var mover = rig.Circle("Mover", new Vector2(-3f, 0f), 0.25f, moverType, trigger: moverTrigger);
        mover.Get<Body2D>()!.Velocity = new Vector2(6f, 0f);
        return (rig, piece, mover.Add<ContactLog>());
    }

    [Theory]
    [InlineData(Pairing.KinematicMoverIntoStaticTrigger)]
    [InlineData(Pairing.KinematicTriggerOverBareCollider)]
    [InlineData(Pairing.KinematicTriggerOverStaticBody)]
    [InlineData(Pairing.KinematicTriggerOverKinematicBody)]
    [InlineData(Pairing.DynamicMoverIntoStaticTrigger)]
    public void A_mover_passing_through_enters_once_stays_while_overlapping_and_leaves_once(Pairing pairing)
    {
        var (rig, piece, mover) = Pass(pairing);
        rig.Run(60);
        foreach (var log in new[] { piece, mover })
        {
            // Both sides are checked with the same rules, each expecting the other's name.
            var other = log == piece ? "Mover" : "Piece";
            Assert.Equal(1, log.Count("entered:" + other));
            Assert.Equal(1, log.Count("left:" + other));
            // Overlap spans (1 + 0.5) m at 6 m/s: about 15 steps.
            Assert.InRange(log.Count("stayed:" + other), 12, 16);
            Assert.Equal("entered:" + other, log.Lines[0]);
            Assert.Equal("left:" + other, log.Lines[^1]);
            // One of the two is a trigger in every pairing, so the overlap must not be reported as
            // a collision as well.
            Assert.DoesNotContain(log.Lines, l => l.StartsWith("hit:", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_trigger_hears_entered_in_the_step_the_mover_arrives()
    {
        var (rig, piece, _) = Pass(Pairing.KinematicMoverIntoStaticTrigger);
        // The mover's edge (x + 0.25) reaches the trigger's edge (−0.5) after 2.25 m: step 22 or 23.
        rig.Run(22);
        // At 0.1 m per step the mover is at x = −0.8 after 22 steps, and its edge at −0.55 is
        // still 0.05 short of the trigger.
        Assert.Empty(piece.Lines);
        rig.Run(2);
        // Two steps later the edge is at −0.35, well inside, so rounding in the exact step of
        // contact can't upset the test.
        Assert.Contains("entered:Mover", piece.Lines);
    }

    public enum Removal
    {
        Destroyed,
        ColliderDisabled,
        ObjectDeactivated,
        BodyDisabled,
    }

    // A destroy lands at the end of the next frame, after that frame's step: one stay more.
    [Theory]
    [InlineData(Removal.Destroyed, 3)]
    [InlineData(Removal.ColliderDisabled, 2)]
    [InlineData(Removal.ObjectDeactivated, 2)]
    [InlineData(Removal.BodyDisabled, 2)]
    public void A_collider_removed_while_inside_a_trigger_raises_left(Removal removal, int stays)
    {
        var rig = new PhysicsRig();
        var trigger = rig.Box("Zone", Vector2.Zero, new Vector2(4f, 4f), BodyType2D.Kinematic, trigger: true).Add<ContactLog>();
        var visitor = rig.Box("Visitor", Vector2.Zero, Vector2.One, BodyType2D.Kinematic);
        rig.Run(3);
        // Both shapes overlap from the start, so the first step gives entered and the next two
        // give stayed.
        Assert.Equal(["entered:Visitor", "stayed:Visitor", "stayed:Visitor"], trigger.Lines);
        switch (removal)
        {
            case Removal.Destroyed: rig.Scene.Destroy(visitor); break;
            case Removal.ColliderDisabled: visitor.Get<BoxCollider2D>()!.Enabled = false; break;
            case Removal.ObjectDeactivated: visitor.SetActive(false); break;
            default: visitor.Get<Body2D>()!.Simulated = false; break;
        }
        rig.Run(3);
        // The stays include the two already logged. Three more ticks leave time to show that left
        // comes once and that nothing follows it.
        Assert.Equal(["entered:Visitor", .. Enumerable.Repeat("stayed:Visitor", stays), "left:Visitor"], trigger.Lines);
    }

    [Fact]
    public void A_trigger_destroyed_over_a_collider_tells_the_collider_it_left()
    {
        var rig = new PhysicsRig();
        var zone = rig.Box("Zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var visitor = rig.Box("Visitor", Vector2.Zero, Vector2.One, BodyType2D.Kinematic).Add<ContactLog>();
        rig.Run(2);
        rig.Scene.Destroy(zone);
        rig.Run(2);
        // The first tick after Destroy still finds the zone in place and logs a second stay; left
        // has arrived by the end of the next one.
        Assert.Equal(["entered:Zone", "stayed:Zone", "stayed:Zone", "left:Zone"], visitor.Lines);
    }

    [Fact]
    public void The_body_object_hears_about_a_trigger_on_its_child_and_the_body_skips_its_own_shapes()
    {
        var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        var boss = rig.Box("Boss", Vector2.Zero, Vector2.One, BodyType2D.Kinematic);
        var bossLog = boss.Add<ContactLog>();
        var hitBox = boss.CreateChild("HitBox");
        hitBox.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        // The hit box has no body of its own and belongs to the boss's body, which is why the
        // boss's log is expected to hear of it too.
        hitBox.Add<BoxCollider2D>().IsTrigger = true;
        var hitLog = hitBox.Add<ContactLog>();
        var player = rig.Box("Player", new Vector2(1.5f, 0f), new Vector2(0.5f, 0.5f), BodyType2D.Kinematic).Add<ContactLog>();
        rig.Run(1);
        Assert.Equal(["entered:Player"], hitLog.Lines);
        // The player spans x from 1.25 to 1.75 and the boss's own box ends at 0.5, so this line
        // can only come from the hit box. No line names Boss or HitBox here, so the body's own
        // shapes did not report each other.
        Assert.Equal(["entered:Player"], bossLog.Lines);
        // The player is told the name of the object that holds the collider, not that of the body
        // above it.
        Assert.Equal(["entered:HitBox"], player.Lines);
    }

    [Fact]
    public void A_moving_hit_box_follows_its_animated_transform()
    {
        var rig = new PhysicsRig();
        var boss = rig.Scene.Create("Boss");
        boss.Add<Body2D>().Type = BodyType2D.Kinematic;
        var arm = boss.CreateChild("Arm");
        var hitBox = arm.Add<CircleCollider2D>();
        hitBox.IsTrigger = true;
        hitBox.Radius = 0.3f;
        var statue = rig.Box("Statue", new Vector2(2f, 0f), Vector2.One).Add<ContactLog>();
        rig.Run(2);
        Assert.Empty(statue.Lines);
        // Only the child's transform moves; the body stays put. The circle lands inside the
        // statue, which spans x from 1.5 to 2.5, and the next tick must see it without a manual
        // sync.
        arm.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        rig.Run(1);
        Assert.Equal(["entered:Arm"], statue.Lines);
        arm.Transform.LocalPosition = Vector3.Zero;
        rig.Run(1);
        Assert.Equal(["entered:Arm", "left:Arm"], statue.Lines);
    }

    [Fact]
    public void Triggers_on_layers_that_do_not_collide_stay_silent()
    {
        var rig = new PhysicsRig();
        rig.Physics.SetLayerCollision(3, 4, false);
        var zone = rig.Box("Zone", Vector2.Zero, new Vector2(4f, 4f), layer: 3, trigger: true).Add<ContactLog>();
        rig.Box("Ghost", Vector2.Zero, Vector2.One, BodyType2D.Kinematic, layer: 4);
        // The guest stands in the same place on a layer that is still open, which shows that the
        // zone works and that only the layer rule silences the ghost.
        rig.Box("Guest", Vector2.Zero, Vector2.One, BodyType2D.Kinematic, layer: 5);
        rig.Run(1);
        Assert.Equal(["entered:Guest"], zone.Lines);
    }

    [Theory]
    [InlineData(6, 6, true)]
    [InlineData(6, 7, true)]
    [InlineData(7, 6, true)]
    [InlineData(6, 8, false)]
    public void A_moving_trigger_meets_exactly_the_trigger_areas_it_crosses(int rowLayer, int sweeperLayer, bool meets)
    {
        var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        // Closes the pair used by the last case, which must therefore stay silent although the
        // shapes cross as in the others.
        rig.Physics.SetLayerCollision(6, 8, false);
        // A row of areas 0.8 wide a metre apart, none touching its neighbours, and one above the row.
        var row = new List<ContactLog>();
        for (var i = 0; i < 10; i++) row.Add(rig.Box($"Area{i}", new Vector2(i, 0f), new Vector2(0.8f, 0.8f), layer: rowLayer, trigger: true).Add<ContactLog>());
        var high = rig.Box("High", new Vector2(4f, 3f), new Vector2(0.8f, 0.8f), layer: rowLayer, trigger: true).Add<ContactLog>();
        // Spans x from 2.8 to 5.0. Area3 (2.6 to 3.4), Area4 and Area5 (4.6 to 5.4) overlap it,
        // while Area2 ends at 2.4 and Area6 begins at 5.6.
        var sweeper = rig.Box("Sweeper", new Vector2(3.9f, 0f), new Vector2(2.2f, 0.5f), BodyType2D.Kinematic, layer: sweeperLayer, trigger: true);
        var log = sweeper.Add<ContactLog>();

        rig.Run(1);
        // Sorted by name because the order of events within one step is not part of what is
        // checked.
        Assert.Equal(meets ? ["entered:Area3", "entered:Area4", "entered:Area5"] : [], log.Lines.Order(StringComparer.Ordinal));
        log.Lines.Clear();
        // The sweeper now spans 6.8 to 9.0 and meets Area7 to Area9. Setting the position is a
        // jump and not a sweep, so Area6, which it passes over, must hear nothing.
        sweeper.Transform.Position = new Vector3(7.9f, 0f, 0f);
        rig.Run(1);
        Assert.Equal(
            meets ? ["entered:Area7", "entered:Area8", "entered:Area9", "left:Area3", "left:Area4", "left:Area5"] : [],
            log.Lines.Order(StringComparer.Ordinal));
        // Each side hears of each meeting once, and the areas never hear of each other.
        Assert.Equal(meets ? ["entered:Sweeper", "left:Sweeper"] : [], row[4].Lines);
        Assert.Equal(meets ? ["entered:Sweeper"] : [], row[8].Lines);
        // Area0 is out of reach at both stops, Area6 lies between them, and the high one shares
        // the x range but sits 3 m above the row.
        Assert.All(new[] { row[0], row[6], high }, l => Assert.Empty(l.Lines));
    }
}
