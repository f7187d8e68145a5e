namespace Impasto.Engine.Core;

// The per-tick passes the game loop drives. Each pass walks the behaviours registered when
// it began; behaviours added during a pass join from the next pass on, after their start.
public sealed partial class Scene
{
    internal void RunPendingStarts()
    {
        // A start may create objects whose own starts then run in this same call.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            if (b.IsDestroyed || b.Started)
            {
                pendingStarts.RemoveAt(i--);
                continue;
            }
            if (!b.IsActiveAndEnabled) continue;
            pendingStarts.RemoveAt(i--);
            b.RunStart();
        }
    }

    internal void PhysicsStepBehaviours()
    {
        var list = physicsSteppers;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.Started && b.IsActiveAndEnabled) b.OnPhysicsStep();
        }
    }

    internal void UpdateBehaviours()
    {
        var list = updaters;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.Started && b.IsActiveAndEnabled) b.OnUpdate();
        }
    }

    internal void LateUpdateBehaviours()
    {
        var list = lateUpdaters;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.Started && b.IsActiveAndEnabled) b.OnLateUpdate();
        }
    }

    internal void StepSystems(float dt)
    {
        foreach (var s in systems) s.PhysicsStep(dt);
    }

    internal void AfterStepSystems()
    {
        foreach (var s in systems) s.AfterPhysicsStep();
    }

    internal void AnimateSystems(float dt)
    {
        foreach (var s in systems) s.Animate(dt);
    }

    internal void SnapshotTransforms()
    {
        var moved = movedTransforms;
        for (var i = 0; i < moved.Count; i++) moved[i].SnapshotIfChanged();
        moved.Clear();
    }

    /// <summary>Tells the behaviours of kept objects that they now belong to this scene.</summary>
    internal void NotifyKeptObjects()
    {
        for (var i = 0; i < behaviours.Count; i++) behaviours[i].OnSceneChanged();
    }

    internal void NotifyBuilt()
    {
        ReserveForParked();
        for (var i = 0; i < systems.Count; i++) systems[i].SceneBuilt();
    }

    /// <summary>Carries out the destroys asked for during the frame.</summary>
    internal void FlushDestroys()
    {
        if (destroyQueue.Count == 0) return;
        for (var i = 0; i < destroyQueue.Count; i++) DestroyOrPark(destroyQueue[i]);
        destroyQueue.Clear();
        RemoveParked();
    }

    /// <summary>Drops destroyed and parked objects and behaviours from the scene's lists.</summary>
    private void RemoveParked()
    {
        objects.RemoveAll(static o => o.IsDestroyed);
        behaviours.RemoveAll(static b => b.IsDestroyed);
        CompactTypeIndex();
        physicsSteppers.RemoveAll(static b => b.IsDestroyed);
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>Destroys everything but the objects kept through loads, which move to <paramref name="next"/>.</summary>
    internal void TearDownInto(Scene next)
    {
        foreach (var o in objects.ToArray())
        {
            if (o.Parent is null && !o.SurvivesSceneLoad) DestroyTree(o);
        }
        foreach (var o in objects)
        {
            if (o.IsDestroyed) continue;
            o.Scene = next;
            next.objects.Add(o);
        }
        foreach (var b in behaviours)
        {
            if (!b.IsDestroyed) next.Register(b);
        }
        // Kept objects that moved this tick still owe a snapshot, now to the scene they joined.
        foreach (var t in movedTransforms)
        {
            if (!t.SceneObject.IsDestroyed) next.movedTransforms.Add(t);
        }
        movedTransforms.Clear();
        foreach (var s in systems) s.Dispose();
        pools.Clear();
        objects.Clear();
        behaviours.Clear();
        byType.Clear();
        physicsSteppers.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        pendingStarts.Clear();
        destroyQueue.Clear();
    }

    private void DestroyOrPark(SceneObject o)
    {
        if (o.Pooled is { } copy)
        {
            if (!o.IsDestroyed && copy.Pool.Scene == this && copy.Pool.Park(copy)) return;
            // A copy kept into another scene, or one whose shape changed, ends for good.
            o.Pooled = null;
        }
        DestroyTree(o);
    }

    private void DestroyTree(SceneObject o, bool detach = true)
    {
        if (o.IsDestroyed) return;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i].SceneObject, detach: false);
        var list = o.Behaviours;
        for (var i = 0; i < list.Count; i++) list[i].RunDestroy();
        o.IsDestroyed = true;
        foreach (var s in systems) s.ObjectDestroyed(o);
        // A destroyed subtree stays together; only its root leaves a living parent.
        if (detach && o.Parent is not null) o.Transform.DetachFromParent();
    }
}
