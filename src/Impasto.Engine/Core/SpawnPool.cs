namespace Impasto.Engine.Core;

/// <summary>The copies of one template that a scene hands out again instead of copying anew.</summary>
/// <remarks>
/// A destroyed copy is parked at the end of its frame: deactivated, its behaviours ended as if
/// destroyed, and taken out of the scene's lists, while its physics stays registered with its
/// bodies switched off (see Body2D and Collider2D). Taking it again puts back the template's
/// objects (name, tag, layer, active flags, local placement) and lets each behaviour put back its
/// own state, then wakes it the way a fresh copy wakes. A copy whose shape changed in its life
/// (an object or behaviour added, removed or moved) is destroyed for real instead.
/// </remarks>
internal sealed class SpawnPool
{
    private readonly SceneObject template;
    private readonly SceneObject[] templateObjects;
    private readonly Behaviour[] templateBehaviours;
    private readonly Stack<PooledCopy> free = new();

    private SpawnPool(Scene scene, SceneObject template, SceneObject[] objects, Behaviour[] behaviours)
    {
        Scene = scene;
        this.template = template;
        templateObjects = objects;
        templateBehaviours = behaviours;
    }

    /// <summary>The scene whose copies these are.</summary>
    public Scene Scene { get; }

    /// <summary>Objects in one copy, its root included.</summary>
    public int ObjectsPerCopy => templateObjects.Length;

    /// <summary>Behaviours in one copy.</summary>
    public int BehavioursPerCopy => templateBehaviours.Length;

    /// <summary>Drawables in one copy.</summary>
    public int DrawablesPerCopy { get; private init; }

    /// <summary>Copies parked and ready to be taken.</summary>
    public int FreeCount => free.Count;

    /// <summary>A pool for <paramref name="template"/>, or null when one of its behaviours cannot be reused.</summary>
    public static SpawnPool? TryCreate(Scene scene, SceneObject template)
    {
        var objects = new List<SceneObject>();
        var behaviours = new List<Behaviour>();
        Flatten(template, objects, behaviours);
        foreach (var b in behaviours)
        {
            if (!b.CanBeReused) return null;
        }
        return new SpawnPool(scene, template, objects.ToArray(), behaviours.ToArray())
        {
            DrawablesPerCopy = behaviours.Count(b => b is Rendering.Drawable),
        };
    }

    /// <summary>A parked copy brought back to life, or a new copy when none is parked.</summary>
    public SceneObject Take()
    {
        if (free.Count == 0) return CopyNew();
        var copy = free.Pop();
        Revive(copy);
        return copy.Root;
    }

    /// <summary>Makes copies until <paramref name="count"/> are parked.</summary>
    public void Fill(int count)
    {
        while (free.Count < count)
        {
            var root = CopyNew();
            var copy = root.Pooled!;
            if (!Park(copy)) break;
            // Bodies first, so that each shape is built on the body it rides.
            for (var pass = 0; pass < 2; pass++)
            {
                foreach (var b in copy.Behaviours) b.PrepareParked(pass);
            }
        }
    }

    /// <summary>Parks a destroyed copy; false when its shape changed and it must be destroyed for real.</summary>
    public bool Park(PooledCopy copy)
    {
        if (!SameShape(copy)) return false;
        var root = copy.Root;
        if (root.Parent is not null) root.Transform.DetachFromParent();
        Scene.IsParking = true;
        try
        {
            root.PropagateLiveness(false);
            foreach (var b in copy.Behaviours) b.Park();
        }
        finally
        {
            Scene.IsParking = false;
        }
        foreach (var o in copy.Objects) o.IsDestroyed = true;
        free.Push(copy);
        return true;
    }

    private SceneObject CopyNew()
    {
        var root = ObjectCopier.Copy(template, Scene, null);
        var objects = new List<SceneObject>(templateObjects.Length);
        var behaviours = new List<Behaviour>(templateBehaviours.Length);
        Flatten(root, objects, behaviours);
        root.Pooled = new PooledCopy(this, objects.ToArray(), behaviours.ToArray());
        return root;
    }

    private void Revive(PooledCopy copy)
    {
        var objects = copy.Objects;
        for (var i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            var t = templateObjects[i];
            o.IsDestroyed = false;
            o.Incarnation++;
            o.Name = t.Name;
            o.Tag = t.Tag;
            o.Layer = t.Layer;
            o.SetActiveSilently(t.ActiveSelf);
            o.Transform.CopyLocalFrom(t.Transform);
            Scene.AddRevived(o);
        }
        var behaviours = copy.Behaviours;
        for (var i = 0; i < behaviours.Length; i++) behaviours[i].Unpark(templateBehaviours[i]);
        for (var i = 0; i < behaviours.Length; i++) Scene.Register(behaviours[i]);
        var root = copy.Root;
        root.PropagateLiveness(root.ActiveInHierarchy);
    }

    private static bool SameShape(PooledCopy copy)
    {
        var next = 0;
        var nextBehaviour = 0;
        return Matches(copy, copy.Root, ref next, ref nextBehaviour) && next == copy.Objects.Length && nextBehaviour == copy.Behaviours.Length;
    }

    private static bool Matches(PooledCopy copy, SceneObject o, ref int next, ref int nextBehaviour)
    {
        if (next >= copy.Objects.Length || copy.Objects[next] != o) return false;
        next++;
        var list = o.Behaviours;
        for (var i = 0; i < list.Count; i++)
        {
            if (nextBehaviour >= copy.Behaviours.Length || copy.Behaviours[nextBehaviour++] != list[i]) return false;
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Matches(copy, children[i].SceneObject, ref next, ref nextBehaviour)) return false;
        }
        return true;
    }

    private static void Flatten(SceneObject o, List<SceneObject> objects, List<Behaviour> behaviours)
    {
        objects.Add(o);
        behaviours.AddRange(o.Behaviours);
        foreach (var child in o.Transform.Children) Flatten(child.SceneObject, objects, behaviours);
    }
}
