/*
 * Covers how transforms combine along the parent chain, how drawing interpolates between ticks,
 * and how the held world matrix and its version follow changes. Root supplies an object in a fresh
 * world for most tests. The tests of held values read first, change something up the chain and
 * read again, because only a value already worked out can be out of date. In the interpolation
 * tests the order of moves and ticks matters: a tick settles the earlier pose, and a move after it
 * sets the later one.
 */
using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The object is set while the TestWorld constructor runs the build action, so it is not null
    /// on return.
    /// </summary>
    private static SceneObject Root(out TestWorld t)
    {
        SceneObject? o = null;
        t = new TestWorld(scene => o = scene.Create("root"));
        return o!;
    }

    [Fact]
    public void The_raw_half_turn_about_the_vertical_axis_reads_back_with_a_negative_y_and_mirrors_x()
    {
        var o = Root(out _);
        // This quaternion is far from unit length, about 180, and reading it back must give length
        // 1 with the sign of y kept. Scaled down, w is about 0.0056, so the turn falls slightly
        // short of a half turn. That is why x is compared with -2 to one decimal only.
        o.Transform.LocalRotation = new Quaternion(0, -180, 0, 1);
        var q = o.Transform.LocalRotation;
        Assert.True(q.Y < 0);
        Assert.Equal(1f, q.Length(), 5);
        var child = o.CreateChild("hand");
        child.Transform.LocalPosition = new Vector3(2, 1, 0);
        var world = child.Transform.Position;
        Assert.Equal(-2f, world.X, 1);
        Assert.Equal(1f, world.Y, 4);
    }

    [Fact]
    public void World_and_local_values_follow_the_parent_chain()
    {
        var o = Root(out _);
        o.Transform.LocalPosition = new Vector3(10, 0, 0);
        o.Transform.LocalScale = new Vector3(-2, 2, 1);
        var child = o.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(1, 1, 0);
        // The parent's scale applies before its position: x = 10 + 1 * -2 = 8 and y = 0 + 1 * 2 =
        // 2.
        Assert.Equal(new Vector3(8, 2, 0), child.Transform.Position);
        Assert.Equal(new Vector3(-2, 2, 1), child.Transform.LossyScale);

        // Setting the world position solves for the local one through the mirrored parent: (0 -
        // 10) / -2 = 5.
        child.Transform.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(5, 0, 0), child.Transform.LocalPosition);

        // Without the keepWorldPosition argument the world position is kept, so the child stays at
        // zero although its local x was 5.
        child.Transform.SetParent(null);
        Assert.Equal(Vector3.Zero, child.Transform.Position);
        // Hanging an object under its own child would close the parent chain into a loop, so it
        // must throw.
        Assert.Throws<InvalidOperationException>(() => o.Transform.SetParent(o.CreateChild("d").Transform));
    }

    [Fact]
    public void Drawing_interpolates_between_the_last_two_ticks()
    {
        var o = Root(out var t);
        t.Ticks(1);
        o.Transform.LocalPosition = new Vector3(1, 0, 0);
        t.Ticks(1);
        o.Transform.LocalPosition = new Vector3(3, 0, 0);
        // The last tick ran with x at 1 and the object has since moved to 3, so halfway is 2.
        Assert.Equal(2f, o.Transform.InterpolatedWorldMatrix(0.5f).Translation.X, 5);
        // Snapping drops the earlier pose, so even a factor of 0 now gives 3.
        o.Transform.SnapInterpolation();
        Assert.Equal(3f, o.Transform.InterpolatedWorldMatrix(0f).Translation.X, 5);
    }

    /// <summary>
    /// Each change gets the grandparent, parent and child in that order, and its text is shown if
    /// the check fails. Parents are set with keepWorldPosition false so that the local values stay
    /// and the world matrix has to follow.
    /// </summary>
    public static TheoryData<string, Action<Transform, Transform, Transform>> ChainChanges => new()
    {
        { "the grandparent moves", (g, _, _) => g.LocalPosition += new Vector3(3, -1, 0) },
        { "the grandparent turns", (g, _, _) => g.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f) },
        { "the parent scales", (_, p, _) => p.LocalScale = new Vector3(-1, 2, 1) },
        { "the parent is set in world space", (_, p, _) => p.Position = new Vector3(-4, 2, 0) },
        { "the child moves to the root", (_, _, c) => c.SetParent(null, keepWorldPosition: false) },
        { "the parent moves under another root", (g, p, _) => p.SetParent(g.SceneObject.Scene.Create("other").Transform, keepWorldPosition: false) },
    };

    [Theory]
    [MemberData(nameof(ChainChanges))]
    public void A_change_anywhere_up_the_chain_reaches_the_world_matrix_already_read(string change, Action<Transform, Transform, Transform> act)
    {
        var g = Root(out _);
        g.Transform.LocalPosition = new Vector3(1, 2, 0);
        var p = g.CreateChild("parent");
        p.Transform.LocalPosition = new Vector3(0, 1, 0);
        var c = p.CreateChild("child");
        c.Transform.LocalPosition = new Vector3(2, 0, 0);
        _ = c.Transform.WorldMatrix; // read once, so it is held

        act(g.Transform, p.Transform, c.Transform);

        // Works the world matrix out afresh from the local ones, child first and root last, which
        // is the order System.Numerics needs for row vectors. The comparison is exact, with no
        // tolerance.
        var expected = Matrix4x4.Identity;
        for (var t = c.Transform; t is not null; t = t.Parent) expected *= t.LocalMatrix;
        Assert.True(expected == c.Transform.WorldMatrix, change);
        Assert.Equal(expected.Translation, c.Transform.Position);
    }

    [Fact]
    public void A_transform_moved_between_ticks_interpolates_from_where_it_was_and_then_rests()
    {
        var o = Root(out var t);
        // An object that no longer moves, to check that it stays at 7 while its neighbour is
        // interpolated.
        var still = t.Scene.Create("still");
        still.Transform.LocalPosition = new Vector3(7, 0, 0);
        t.Ticks(2);

        o.Transform.LocalPosition = new Vector3(4, 0, 0);
        t.Ticks(1);
        o.Transform.LocalPosition = new Vector3(8, 0, 0);
        Assert.Equal(6f, o.Transform.InterpolatedWorldMatrix(0.5f).Translation.X, 5);

        // A tick without a further move lets the earlier pose catch up, so a factor of 0 gives 8
        // and no longer 4.
        t.Ticks(1);
        Assert.Equal(8f, o.Transform.InterpolatedWorldMatrix(0f).Translation.X, 5);
        Assert.Equal(7f, still.Transform.InterpolatedWorldMatrix(0f).Translation.X, 5);
    }

    [Fact]
    public void An_object_kept_through_a_scene_load_just_after_moving_comes_to_rest_in_the_next_scene()
    {
        SceneObject? kept = null;
        var catalog = new SceneCatalog();
        catalog.Add("first", scene =>
        {
            kept = scene.Create("kept");
            Scene.KeepOnLoad(kept);
        });
        catalog.Add("second", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        world.LoadSceneNow(0);
        var host = new Impasto.Engine.Hosting.HeadlessHost(world);
        host.RunTicks(2);

        kept!.Transform.LocalPosition = new Vector3(5, 0, 0);
        // The scene changes before a tick has settled the move to 5. The ticks in the second scene
        // must still do so: halfway from 5 to 9 is 7, whereas an earlier pose left at 0 would give
        // 4.5.
        world.LoadSceneNow(1);
        host.RunTicks(2);
        kept.Transform.LocalPosition = new Vector3(9, 0, 0);

        Assert.Equal(7f, kept.Transform.InterpolatedWorldMatrix(0.5f).Translation.X, 5);
    }

    public enum Change
    {
        None,
        OwnPosition,
        OwnScale,
        ParentPosition,
        GrandparentTurn,
        Reparent,
        ParentMovedTwice,
        ParentReadOnlyThroughPosition,
        GrandparentTurnWithParentMatrixKnown,
    }

    [Theory]
    [InlineData(Change.None, false)]
    [InlineData(Change.OwnPosition, true)]
    [InlineData(Change.OwnScale, true)]
    [InlineData(Change.ParentPosition, true)]
    [InlineData(Change.GrandparentTurn, true)]
    [InlineData(Change.Reparent, true)]
    [InlineData(Change.ParentMovedTwice, true)]
    [InlineData(Change.ParentReadOnlyThroughPosition, true)]
    [InlineData(Change.GrandparentTurnWithParentMatrixKnown, true)]
    public void The_world_version_changes_exactly_when_the_world_matrix_may_have(Change change, bool counted)
    {
        var grandparent = Root(out var t);
        var parent = grandparent.CreateChild("parent");
        var child = parent.CreateChild("child").Transform;
        var other = t.Scene.Create("other");
        // Part of the chain already worked out before the child's version is first read.
        if (change == Change.GrandparentTurnWithParentMatrixKnown) _ = parent.Transform.WorldMatrix;
        // The starting version is read before the change, and the check at the end asks only
        // whether the number differs, not by how much.
        var seen = child.WorldVersion;
        switch (change)
        {
            case Change.OwnPosition: child.LocalPosition = Vector3.UnitX; break;
            case Change.OwnScale: child.LocalScale = new Vector3(2f, 2f, 1f); break;
            case Change.ParentPosition: parent.Transform.LocalPosition = Vector3.UnitY; break;
            case Change.GrandparentTurn or Change.GrandparentTurnWithParentMatrixKnown: grandparent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f); break;
            // The new parent is as unmoved as the old chain, so the child's matrix comes out the
            // same and only the version tells of the switch.
            case Change.Reparent: child.SetParent(other.Transform, keepWorldPosition: false); break;
            // The second move undoes the first. The version must change even so, because it says
            // that the matrix may have changed, not that it did.
            case Change.ParentMovedTwice:
                parent.Transform.LocalPosition = Vector3.UnitY;
                parent.Transform.LocalPosition = Vector3.Zero;
                break;
            case Change.ParentReadOnlyThroughPosition:
                // Reading the child's position works out the parent's matrix, not the child's: a move must still count.
                _ = child.Position;
                parent.Transform.LocalPosition = Vector3.UnitY;
                break;
        }
        Assert.Equal(counted, child.WorldVersion != seen);
    }
}
