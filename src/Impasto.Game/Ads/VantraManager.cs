using System.Runtime.CompilerServices;
using Impasto.Engine.Ads;
using Impasto.Engine.Core;
using Impasto.Engine.Storage;

namespace Impasto.Game.Ads;

/// <summary>The ads manager: one object for the whole run that sets the ad network up once (pause while an ad covers the game,
/// the default request configuration, initialization).</summary>
/// <remarks>A second manager made in the same world steps down at once. The network itself is the world's
/// <see cref="IRewardedAdNetwork"/>; each scene controller loads its own ad from it.</remarks>
public sealed class VantraManager : Behaviour
{
    /// <summary>The stored setting naming the ad unit the restart gate loads from; an empty id loads nothing.</summary>
    public const string AdUnitIdKey = "AdUnitId";

    /// <summary>The unit id used while none is stored: the house network's restart card.</summary>
    public const string DefaultAdUnitId = HouseAdNetwork.RestartUnitId;

    /// <summary>What the log says once the network is ready.</summary>
    public const string InitializedLine = "Ad network initialized.";

    // The surviving manager, one per world: keyed by world rather than a single reference, so tests
    // running worlds side by side each keep their own.
    private static readonly ConditionalWeakTable<GameWorld, VantraManager> s_instance = new();

    private AdLog? adLog;

    /// <summary>True for a manager that found another in charge; it is destroyed at the end of its first frame.</summary>
    public bool IsDuplicate { get; private set; }

    /// <summary>The manager in charge in <paramref name="world"/>, or null.</summary>
    public static VantraManager? InstanceOf(GameWorld world) => s_instance.TryGetValue(world, out var m) ? m : null;

    /// <summary>The stored unit id, or the default when none is stored.</summary>
    public static string UnitIdOf(IPersistentStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.HasKey(AdUnitIdKey) ? store.GetString(AdUnitIdKey, string.Empty) : DefaultAdUnitId;
    }

    /// <summary>Installs <paramref name="network"/> as the world's ad network; the first scene controller then makes the manager.</summary>
    public static void Install(GameWorld world, IRewardedAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(network);
        world.AddService(network);
    }

    /// <summary>Makes the manager on a root object of the current scene, to outlive every later load, when the world has an ad
    /// network and no manager yet; a world without a network gets no manager.</summary>
    public static void EnsureFor(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.GetService<IRewardedAdNetwork>() is null || InstanceOf(world) is { IsDestroyed: false }) return;
        world.CurrentScene.Create(nameof(VantraManager)).Add<VantraManager>();
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (s_instance.TryGetValue(World, out var other) && !other.IsDestroyed)
        {
            IsDuplicate = true;
            Destroy(SceneObject);
            return;
        }
        s_instance.AddOrUpdate(World, this);
        Scene.KeepOnLoad(SceneObject);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (IsDuplicate || World.GetService<IRewardedAdNetwork>() is not { } network) return;
        adLog = AdLog.Of(World);
        network.SetPauseWhileCovered(true);
        network.SetRequestConfiguration(AdRequestConfiguration.Default);
        network.Initialize(() => adLog.Write(InitializedLine));
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (!IsDuplicate && InstanceOf(World) == this) s_instance.Remove(World);
    }
}
