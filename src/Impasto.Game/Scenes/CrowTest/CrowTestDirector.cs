using Impasto.Engine.Core;
using Impasto.Game.Bosses.Crows;

namespace Impasto.Game.Scenes.CrowTest;

/// <summary>Runs the crow test scene: hands the painter control, counts the crows struck down, and sends a fresh flock of
/// foreground crows up past the view every little while.</summary>
public sealed class CrowTestDirector : Behaviour, ICrowCounter
{
    /// <summary>The painter to hand control to.</summary>
    public Players.Player? Player;

    /// <summary>The inactive flock of foreground crows copied for each burst.</summary>
    public SceneObject? ForegroundTemplate;

    /// <summary>Seconds between two foreground bursts.</summary>
    public float FlockInterval = 12f;

    /// <summary>Crows struck down so far.</summary>
    public int DeadCrows { get; private set; }

    /// <inheritdoc/>
    public void CrowDie() => DeadCrows++;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Player?.SetControl(true);
        Invoke(nameof(Flock), FlockInterval / 2f);
    }

    private void Flock()
    {
        if (ForegroundTemplate is not null && Player is not null)
        {
            var at = ForegroundTemplate.Transform.Position with { X = Math.Clamp(Player.Transform.Position.X, CrowTestScene.ForegroundMinX, CrowTestScene.ForegroundMaxX) };
            Spawn(ForegroundTemplate, at, ForegroundTemplate.Transform.Rotation).SetActive(true);
        }
        Invoke(nameof(Flock), FlockInterval);
    }
}
