using nkast.Aether.Physics2D.Dynamics;

namespace Impasto.Engine.Physics;

// A solid shape is part of its body's compound, so switching it off must take its fixtures off the
// body (its mass and broad-phase entries go with them). The fixture objects themselves are kept:
// switched on again on the same body with the same shape, the same ones go back, as a rebuild
// would put new ones, and nothing is allocated.
public abstract partial class Collider2D
{
    private List<Fixture> spares = new();
    private BodyProxy? spareProxy;
    private bool reshaped;

    /// <summary>True when the built fixtures of <paramref name="built"/> are exactly what a build for <paramref name="toBody"/> would make.</summary>
    /// <remarks>Exact to the bit, so that putting them back gives the same simulation as building new ones.</remarks>
    private protected virtual bool MatchesBuilt(in Affine2D toBody, List<Fixture> built) => false;

    /// <summary>Keeps the fixtures just taken off <paramref name="proxy"/> for a later return to it.</summary>
    private void KeepAsSpares(BodyProxy proxy)
    {
        spares.Clear();
        spareProxy = null;
        // Points moved in place may differ in their last bits from points built anew.
        if (reshaped) return;
        (fixtures, spares) = (spares, fixtures);
        spareProxy = proxy;
    }

    /// <summary>Makes the kept fixtures the collider's own when they fit <paramref name="target"/> and the shape now; drops them otherwise.</summary>
    private bool TakeBackSpares(BodyProxy target, in Affine2D toBody)
    {
        if (spares.Count == 0) return false;
        var fits = fixtures.Count == 0 && spareProxy == target && target.Alive && !target.World.IsDisposed
            && SparesHaveDensity(IsTrigger || target.Owner is null ? 0f : SolidDensity) && MatchesBuilt(toBody, spares);
        spareProxy = null;
        if (!fits)
        {
            spares.Clear();
            return false;
        }
        (fixtures, spares) = (spares, fixtures);
        return true;
    }

    private bool SparesHaveDensity(float density)
    {
        foreach (var f in spares)
        {
            if (f.Shape.Density != density || f.Body is not null) return false;
        }
        return true;
    }
}
