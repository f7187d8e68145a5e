using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Game.Bosses.Attacks;

/// <summary>A hit area on the ground that is live for a short window after a delay, then goes.</summary>
/// <remarks>Its blow is always 5 points from no side, whatever the template says: the warning before it is the defence.</remarks>
public sealed class GroundStrike : Behaviour, ITriggerHandler2D
{
    /// <summary>Points of the strike, blocked or not.</summary>
    public const int StrikeDamage = 5;

    /// <summary>Seconds from the start to the object's end.</summary>
    public const float LifeTime = 3f;

    /// <summary>Seconds the area is live.</summary>
    public float HitTime = 0.2f;

    /// <summary>Seconds before it becomes live.</summary>
    public float DelayTime = 1f;

    private BoxCollider2D? box;

    /// <summary>True while the area can hurt.</summary>
    public bool IsLive => box is { Enabled: true };

    /// <summary>Makes the area live and plays its sound, when it has one.</summary>
    public void Show()
    {
        if (box is not null) box.Enabled = true;
        SceneObject.Get<AudioSource>()?.Play();
    }

    /// <summary>Ends the live window.</summary>
    public void Hide()
    {
        if (box is not null) box.Enabled = false;
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other) =>
        other.SceneObject.Get<Players.Player>()?.TakeDamage(StrikeDamage, StrikeDamage, 0);

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        // Off until the delay is over, even when the template left its area on.
        box = SceneObject.Get<BoxCollider2D>();
        Hide();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Invoke(nameof(Show), DelayTime);
        Invoke(nameof(Hide), DelayTime + HitTime);
        Destroy(SceneObject, LifeTime);
    }
}
