/*
 * Exercises the Thresher's teleport and mirror trick in a GreenArena, mostly by calling its
 * methods directly and then reading the values they leave, such as TeleX, MirrorX and NextMove.
 * Choices that depend on chance are repeated over a range of seeds with a new arena for each, so
 * results do not carry over from one try to the next. Tests that place the painter run a tick
 * before the trick, and those that compare distances read the painter's position after that tick.
 * The timed tests then run the arena on to see the Thresher or its image hide, show and go.
 */
using Impasto.Game.Bosses.Threshers;
using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;

namespace Impasto.Game.Tests.Bosses.Threshers;

/// <summary>The second life's vanishing tricks: where the teleports land and how they are kept on the stage, and the mirror trick's spots and blows.</summary>
[LongRunning]
public class ThresherTrickTests : Reapers.ModeReset
{
    /// <summary>
    /// The rows put the stage between -10 and 28. With the painter at 27, +2 would land on 29 and
    /// is dropped, while -2 lands on 25 and stays; at -9, -2 would land on -11.
    /// </summary>
    [Theory]
    [InlineData(27f, new[] { -8, -5, -2 })]
    [InlineData(-9f, new[] { 2, 5, 8 })]
    [InlineData(10f, new[] { -8, -5, -2, 2, 5, 8 })]
    [InlineData(20f, new[] { -8, -5, -2, 2, 5 })]   // 28 itself is outside: the bounds are strict
    public void The_mirror_keeps_only_the_offsets_inside_the_stage(float px, int[] kept)
    {
        var arena = new GreenArena(hard: true);
        var result = new List<int>();
        arena.Thresher.KeptOffsets(px, result);
        // The lists are compared in order, so the offsets must come out from left to right.
        Assert.Equal(kept, result);
    }

    [Theory]
    [InlineData(27f)]
    [InlineData(-9f)]
    public void A_mirror_trick_puts_the_Thresher_and_its_image_on_two_different_kept_spots(float px)
    {
        // Several seeds give the random choice of spots a chance to vary, and the rules below must
        // hold for all eight.
        for (ulong seed = 1; seed <= 8; seed++)
        {
            var arena = new GreenArena(hard: true, seed).Fighting();
            arena.PlacePainter(px);
            arena.Run.Ticks(1);
            // Read after the tick, because the offsets are measured from where the painter stands
            // when the trick begins.
            var x = arena.Painter.Transform.Position.X;
            arena.Thresher.Mirror();
            var kept = new List<int>();
            arena.Thresher.KeptOffsets(x, kept);
            // Subtracting the painter's position leaves a float a little off the whole offset;
            // rounding brings back the number to look up in the kept list.
            var own = (int)MathF.Round(arena.Thresher.TeleX - x);
            var image = (int)MathF.Round(arena.Thresher.MirrorX - x);
            Assert.Contains(own, kept);
            Assert.Contains(image, kept);
            Assert.NotEqual(own, image);
            Assert.Contains(arena.Thresher.NextMove, new[] { M.KickTrigger, M.AttackHighTrigger, M.AttackLowTrigger });
            Assert.Contains(arena.Thresher.MirrorNextMove, new[] { ThresherImage.KickMove, ThresherImage.AttackMove });
        }
    }

    /// <summary>
    /// A high attack lands 4 to either side of the painter, a kick 2 beyond it as seen from the
    /// Thresher, and a far move 9 away. So a kick at a painter on 5 from 0 lands on 7, and one at
    /// 27 from 20 would reach 29 and is held at 28. A null move lands where the far one does.
    /// </summary>
    [Theory]
    [InlineData(ThresherTeleState.High, 26f, 0f, new[] { 28f, 22f })]     // +4 clamped to 28
    [InlineData(ThresherTeleState.High, -8f, 0f, new[] { -4f, -10f })]    // −4 clamped to −10
    [InlineData(ThresherTeleState.KickMove, 27f, 20f, new[] { 28f })]      // beyond the painter, clamped
    [InlineData(ThresherTeleState.KickMove, -9f, 0f, new[] { -10f })]
    [InlineData(ThresherTeleState.KickMove, 5f, 0f, new[] { 7f })]
    [InlineData("far", 20f, 0f, new[] { 11f })]                             // right of 19: always 9 to the left
    [InlineData("far", -3f, 10f, new[] { 6f })]                             // left of −1: always 9 to the right
    [InlineData("far", 5f, 0f, new[] { 14f, -4f })]
    [InlineData(null, 20f, 0f, new[] { 11f })]
    public void A_teleport_lands_where_its_move_wants_it_kept_inside_the_stage(string? move, float px, float bx, float[] allowed)
    {
        var seen = new HashSet<float>();
        for (ulong seed = 1; seed <= 12; seed++)
        {
            var arena = new GreenArena(seed: seed).Fighting();
            arena.PlacePainter(px);
            arena.PlaceThresher(bx);
            arena.Run.Ticks(1);
            var x = arena.Painter.Transform.Position.X;
            arena.Thresher.Teleport(move);
            // The painter drifts by a hair in a tick; the landing is measured from where it stood.
            var landing = MathF.Round(arena.Thresher.TeleX + (px - x), 1);
            Assert.Contains(landing, allowed);
            seen.Add(landing);
        }
        // Both sides must turn up within the twelve seeds where two are allowed, so a teleport
        // that favours one side for good fails here.
        Assert.Equal(allowed.Length, seen.Count);
    }

    [Fact]
    public void A_teleport_hides_the_Thresher_then_shows_it_at_its_landing()
    {
        var arena = new GreenArena().Fighting();
        arena.PlacePainter(20f);
        arena.Run.Ticks(1);
        arena.Thresher.Teleport("far");
        Assert.False(arena.Thresher.Renderer!.Enabled);
        // The collider goes off along with the picture, so the hidden Thresher has no body of this
        // kind to touch.
        Assert.False(arena.Thresher.SceneObject.Require<Engine.Physics.BoxCollider2D>().Enabled);
        // By 0.45 s it stands at its landing but is still hidden; by 0.7 s it must be visible.
        // Moving first and showing later keeps the jump itself out of sight.
        arena.Run.Seconds(0.45);
        Assert.Equal(arena.Thresher.TeleX, arena.Thresher.Transform.Position.X, 3);
        Assert.False(arena.Thresher.Renderer.Enabled);
        arena.Run.Seconds(0.25);
        Assert.True(arena.Thresher.Renderer.Enabled);
    }

    /// <summary>
    /// The last two columns are the chances left after the choice. A chosen blow ends 0.15 lower
    /// than when another is chosen: at distance 5 the kick's chance is 0.1 after a kick and 0.25
    /// otherwise, and the high attack's is 0.5 after a high attack and 0.65 otherwise.
    /// </summary>
    [Theory]
    [InlineData(5, 0.1f, M.KickTrigger, 0.1f, 0.65f)]
    [InlineData(5, 0.5f, M.AttackHighTrigger, 0.25f, 0.5f)]
    [InlineData(5, 0.9f, M.AttackLowTrigger, 0.25f, 0.65f)]
    [InlineData(2, 0.4f, M.KickTrigger, 0.4f, 0.35f)]
    [InlineData(2, 0.7f, M.AttackHighTrigger, 0.55f, 0.2f)]
    [InlineData(8, 0.4f, M.AttackHighTrigger, 0.4f, 0f)]
    [InlineData(8, 0.6f, M.AttackLowTrigger, 0.55f, 0f)]
    public void The_mirror_chooses_its_own_blow_by_how_far_it_lands_and_shifts_that_distance_s_chances(int distance, float r, string move, float first, float second)
    {
        // A new Thresher for each row, since choosing changes the chances and would carry over
        // into the next row.
        var t = new GreenArena(hard: true).Thresher;
        Assert.Equal(move, t.ChooseMirrorMove(distance, r));
        // Distance 8 falls to the last arm. It has a single stored chance, so zero fills the
        // second place to match the rows.
        var (a, b) = distance switch
        {
            5 => (t.P_H_kick_mid, t.P_H_high_mid),
            2 => (t.P_H_kick_near, t.P_H_high_near),
            _ => (t.P_H_high_far, 0f),
        };
        Assert.Equal((first, second), (MathF.Round(a, 3), MathF.Round(b, 3)));
    }

    [Fact]
    public void The_blow_the_mirror_chose_is_set_when_the_Thresher_reappears_in_the_second_life_only()
    {
        var arena = new GreenArena(hard: true).Fighting();
        arena.Thresher.NextMove = M.KickTrigger;
        // Clears what the fight may have set already, so a trigger seen afterwards can only come
        // from Appear.
        arena.ClearMoves();
        arena.Thresher.Appear();
        Assert.False(arena.Machine.IsTriggerSet(M.KickTrigger));
        // NextMove is still the kick from above; only the life has changed, so the flag alone
        // decides whether the trigger is set.
        arena.Thresher.isSecondPhase = true;
        arena.Thresher.Appear();
        Assert.True(arena.Machine.IsTriggerSet(M.KickTrigger));
    }

    [Fact]
    public void The_image_faces_the_painter_appears_kicks_and_goes()
    {
        var arena = new GreenArena(hard: true).Fighting();
        arena.PlacePainter(10f);
        arena.Run.Ticks(1);
        arena.Thresher.isSecondPhase = true;
        arena.Thresher.MirrorX = 14f;
        arena.Thresher.MirrorNextMove = ThresherImage.KickMove;
        arena.Thresher.CreateMirror();
        // Objects without an image give null and inactive ones are passed over. Single then fails
        // if the call made no image or more than one active.
        var image = arena.Run.Scene.Objects.Select(o => o.Get<ThresherImage>()).Single(i => i is not null && i.SceneObject.ActiveInHierarchy)!;
        // The image stands at 14 and the painter at 10, so it must face left, which is -1.
        Assert.Equal(-1, image.Facing);
        Assert.False(image.Animation!.Enabled);
        arena.Run.Seconds(0.35);
        Assert.True(image.Animation.Enabled);
        Assert.Equal(ThresherImage.KickClip, image.Animation.AnimationState.GetCurrent(0)!.Animation.Name);
        // Counted from its creation, the image is hidden again by 1.35 s and destroyed by 3.45 s,
        // so it outlasts its own picture for a while.
        arena.Run.Seconds(1.0);
        Assert.False(image.Animation.Enabled);
        arena.Run.Seconds(2.1);
        Assert.True(image.IsDestroyed);
    }
}
