using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;

namespace Impasto.Game.Input;

/// <summary>Owns the game's one <see cref="PlayerInputActions"/> for the whole run: lays the stored overrides on it,
/// enables it, gives the display text of each bound key, and passes device disconnections to the pause menu.</summary>
/// <remarks>
/// Sits on a root object tagged "InputController" that survives scene loads. A later scene's own
/// manager sets itself up and is then destroyed at the end of its first frame. Configure fields
/// before the manager wakes: <c>obj.Attach(new PlayerInputManager { RebindsKey = "…" })</c>.
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A behaviour's end of life is OnDestroyed, which disposes the collection.")]
public sealed partial class PlayerInputManager : Behaviour
{
    /// <summary>The tag of the object the manager sits on.</summary>
    public const string InputControllerTag = "InputController";

    /// <summary>The persistent store key of the overrides' JSON text.</summary>
    public string RebindsKey = "rebinds";

    private readonly List<SceneObject> tagged = new();
    private PlayerInputActions? inputActions;
    private InputSystem? input;
    private IPersistentStore? store;

    /// <summary>The collection, created when the manager is created.</summary>
    public PlayerInputActions InputActions => inputActions ?? throw new InvalidOperationException("The input manager has not been created yet.");

    /// <summary>The store the overrides are read from and saved to: the world's, or a memory store when it has none.</summary>
    public IPersistentStore Store => store ?? throw new InvalidOperationException("The input manager has not been created yet.");

    /// <summary>True for a manager that found another already in charge; it is destroyed at the end of the frame.</summary>
    public bool IsDuplicate { get; private set; }

    /// <summary>What laying the stored overrides on the collection did, for diagnostics.</summary>
    public BindingOverrideLoadResult? LastLoad { get; private set; }

    /// <summary>Saves the collection's overrides under <see cref="RebindsKey"/> and writes the store.</summary>
    public void SaveOverrides()
    {
        Store.SetString(RebindsKey, InputActions.SaveBindingOverridesAsJson());
        Store.Save();
    }

    /// <summary>Removes every override and deletes <see cref="RebindsKey"/> from the store.</summary>
    public void ResetOverrides()
    {
        InputActions.RemoveAllBindingOverrides();
        Store.DeleteKey(RebindsKey);
        Store.Save();
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        // Only a manager already in charge makes this one a copy, so two copies made in one
        // scene do not both step down; the copy still sets itself up, as the first does.
        IsDuplicate = AnotherManagerInCharge();
        if (IsDuplicate) Destroy(SceneObject);
        Scene.KeepOnLoad(SceneObject);

        input = InputSystem.GetOrInstall(World);
        store = World.GetService<IPersistentStore>() ?? new MemoryStore();
        inputActions = new PlayerInputActions(input);
        var stored = store.GetString(RebindsKey, string.Empty);
        if (stored.Length > 0)
        {
            LastLoad = inputActions.LoadBindingOverridesFromJson(stored, removeExisting: true);
            if (!LastLoad.IsClean) World.Log.Write($"\"{RebindsKey}\": {LastLoad.Describe()}.");
        }
        inputActions.Enable();
        input.DeviceChanged += OnDeviceChange;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (input is not null) input.DeviceChanged -= OnDeviceChange;
        inputActions?.Dispose();
    }

    private void OnDeviceChange(InputDevice device, InputDeviceChange change)
    {
        if (change != InputDeviceChange.Disconnected || IsDuplicate || IsDestroyed) return;
        Scene.FindObjectOfType<IDeviceDisconnectReceiver>()?.DeviceDisconnect(device.DisplayName);
    }

    private bool AnotherManagerInCharge()
    {
        tagged.Clear();
        Scene.FindAllWithTag(InputControllerTag, tagged);
        foreach (var o in tagged)
        {
            if (o != SceneObject && o.Get<PlayerInputManager>() is { Created: true, IsDuplicate: false, IsDestroyed: false }) return true;
        }
        return false;
    }
}
