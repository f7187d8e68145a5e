namespace Impasto.Engine.Input;

/// <summary>Several backends feeding one input system, polled in order (real devices, then a script).</summary>
public sealed class LayeredInputBackend : IInputBackend
{
    private readonly IInputBackend[] layers;

    /// <summary>Creates a backend of <paramref name="layers"/>, attached and polled in this order.</summary>
    public LayeredInputBackend(params IInputBackend[] layers) => this.layers = layers;

    /// <summary>The backends, in order.</summary>
    public IReadOnlyList<IInputBackend> Layers => layers;

    /// <inheritdoc/>
    public void Attach(InputSystem system)
    {
        foreach (var layer in layers) layer.Attach(system);
    }

    /// <inheritdoc/>
    public void Poll()
    {
        foreach (var layer in layers) layer.Poll();
    }
}
