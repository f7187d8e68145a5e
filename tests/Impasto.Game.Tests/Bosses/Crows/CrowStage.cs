using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Content.Rigs.Crow;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Bosses.Crows;

/// <summary>The flat boss stage with the painter at x = 0, one swarm crow and a stand-in stage controller that counts the dead.</summary>
internal sealed class CrowStage
{
    public const float MinY = 3.5f, MaxY = 6f;

    public CrowStage(Vector3 crowAt, bool clockwise = true, bool hardMode = false)
    {
        Stage = new BossStage((scene, _) =>
        {
            Counter = scene.Create("GameController").Add<DeadCrowCounter>();
            var swarm = scene.Create("Crows");
            Swarm = swarm.Add<CrowSwarm>();
            Crow = CrowFactory.CreateCrow(scene, swarm, crowAt, clockwise, MinY, MaxY, CrowColors.DefaultSky);
            Crow.CrowShadowPrefab = CrowEffects.CreateShadow(scene);
        });
        // The stage resets the mode flags; the mode is chosen after, as a stage's scene would find it.
        OwnGameStateAttribute.Ensure();
        GameState.IsHardMode = hardMode;
        Stage.Ticks(1);
    }

    public BossStage Stage { get; }

    public Crow Crow { get; private set; } = null!;

    public CrowSwarm Swarm { get; private set; } = null!;

    public DeadCrowCounter Counter { get; private set; } = null!;

    public Vector3 Position => Crow.Transform.Position;

    /// <summary>Puts the crow on its lap at <paramref name="at"/>, done with rising, no dive armed and none allowed.</summary>
    public void Roam(Vector3 at)
    {
        Crow.Transform.Position = at;
        Crow.Rising = false;
        Crow.Roaming = true;
        Crow.canAttack = false;
    }

    /// <summary>Live copies of the shadow template in the scene.</summary>
    public int Shadows()
    {
        var count = 0;
        foreach (var o in Stage.Scene.Objects)
        {
            if (o.Name == "CrowShadow" && o.ActiveInHierarchy) count++;
        }
        return count;
    }

    /// <summary>Runs tick by tick until <paramref name="done"/> holds; fails after <paramref name="limit"/> seconds.</summary>
    public void Until(Func<bool> done, double limit, string what)
    {
        Assert.True(Stage.Host.RunUntil(done, limit), $"{what} did not happen within {limit} s; the crow is at {Position}");
    }
}
