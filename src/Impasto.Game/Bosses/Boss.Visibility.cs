using Impasto.Engine.Physics;

namespace Impasto.Game.Bosses;

// Hiding and showing the boss, waking it, and the hooks stage controllers call.
public abstract partial class Boss
{
    /// <summary>The state machine trigger that wakes a sleeping boss.</summary>
    public const string EncounterTrigger = "Encounter";

    /// <summary>The state machine trigger that sets the boss going after a cut scene.</summary>
    public const string ReadyTrigger = "Ready";

    /// <summary>Seconds from <see cref="WakeUp"/> to <see cref="WakeUpNow"/>.</summary>
    public float WakeUpDelay = 2f;

    /// <summary>Hides the boss: its body stops moving by physics, it is not drawn, and its collider is off.</summary>
    public void Disappare()
    {
        FindOwnParts();
        if (Body is not null) Body.Type = BodyType2D.Kinematic;
        if (Renderer is not null) Renderer.Enabled = false;
        if (Collider is not null) Collider.Enabled = false;
    }

    /// <summary>Hides the boss and plays its death effect in its place.</summary>
    public void DisappareWithEffect()
    {
        Disappare();
        DieParticle?.Play();
    }

    /// <summary>Shows the boss again and turns its collider back on; the body type stays as it is.</summary>
    public void Appare()
    {
        FindOwnParts();
        if (Renderer is not null) Renderer.Enabled = true;
        if (Collider is not null) Collider.Enabled = true;
    }

    /// <summary>Wakes the boss after <see cref="WakeUpDelay"/> seconds.</summary>
    public void WakeUp() => Invoke(nameof(WakeUpNow), WakeUpDelay);

    /// <summary>Wakes the boss now: the trigger "Encounter".</summary>
    public void WakeUpNow()
    {
        FindOwnParts();
        Animator?.SetTrigger(EncounterTrigger);
    }

    /// <summary>Sets the boss going: the trigger "Ready".</summary>
    public void SetReady()
    {
        FindOwnParts();
        Animator?.SetTrigger(ReadyTrigger);
    }

    /// <summary>Called by several bosses from their death.</summary>
    /// <remarks>The game has no achievements or platform services, so a boss's death unlocks nothing here; the hook stays so that every boss's death reads the same.</remarks>
    public void CheckDieAchivement()
    {
    }
}
