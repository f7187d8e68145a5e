namespace Impasto.Engine.Input;

// Interactive rebinding, started from the action it rebinds.
public sealed partial class InputAction
{
    /// <summary>An interactive rebinding of this action, not started yet; <paramref name="bindingIndex"/> picks the binding to rebind.</summary>
    /// <remarks>Without an index, <see cref="RebindingOperation.WithBindingGroup"/> picks it.</remarks>
    public RebindingOperation PerformInteractiveRebinding(int? bindingIndex = null)
    {
        var operation = new RebindingOperation(this);
        if (bindingIndex is { } index) operation.WithTargetBinding(index);
        return operation;
    }
}
