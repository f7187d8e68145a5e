namespace Impasto.Engine.Core;

public sealed partial class Scene
{
    /// <summary>Builds the physics of <paramref name="root"/> and everything under it now, switched off, so activating it later in play builds no bodies or shapes.</summary>
    /// <remarks>Meant for scene builders, on a group that waits inactive (a swarm that joins a fight later); an object already live is left alone.</remarks>
    public void PrepareInactive(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.ActiveInHierarchy) return;
        // Bodies first, so that each shape is built on the body it rides.
        for (var pass = 0; pass < 2; pass++) Prepare(root, pass);
    }

    private static void Prepare(SceneObject o, int pass)
    {
        foreach (var b in o.Behaviours)
        {
            if (!b.IsDestroyed) b.PrepareParked(pass);
        }
        foreach (var child in o.Transform.Children) Prepare(child.SceneObject, pass);
    }
}
