namespace Impasto.Engine.Core;

/// <summary>One spawned copy of a pooled template: its objects and behaviours in the template's order.</summary>
internal sealed class PooledCopy
{
    public PooledCopy(SpawnPool pool, SceneObject[] objects, Behaviour[] behaviours)
    {
        Pool = pool;
        Objects = objects;
        Behaviours = behaviours;
    }

    /// <summary>The pool it returns to.</summary>
    public SpawnPool Pool { get; }

    /// <summary>The root first, then the objects below it in depth-first order.</summary>
    public SceneObject[] Objects { get; }

    /// <summary>Every behaviour, object by object in <see cref="Objects"/> order.</summary>
    public Behaviour[] Behaviours { get; }

    /// <summary>The root of the copy.</summary>
    public SceneObject Root => Objects[0];
}
