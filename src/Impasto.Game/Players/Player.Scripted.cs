using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Game.Players;

// The operations stage controllers call: control on and off, scripted walks, stuns, film mode.
public sealed partial class Player
{
    /// <summary>Gives (true) or takes (false) the player's control.</summary>
    public void SetControl(bool enable)
    {
        if (enable)
        {
            SetConstantForce(currentForce);
            Body.Type = BodyType2D.Dynamic;
        }
        else
        {
            SetConstantForce(0f);
            StopDefend();
        }
        controlEnabled = enable;
    }

    /// <summary>True while the user has control.</summary>
    public bool IsEnabled() => controlEnabled;

    /// <summary>Walks in the direction (+1 right, −1 left) until x passes <paramref name="startPosition"/>.</summary>
    public void WalkIn(int direction, float startPosition)
    {
        WalkInDirection = direction;
        StartPosition = startPosition;
    }

    /// <summary>Walks out in the direction and gives up control; never ends by itself.</summary>
    public void WalkOut(int direction)
    {
        WalkOutDirection = direction;
        controlEnabled = false;
    }

    /// <summary>Walks away into the distance with this velocity (its z makes the painter recede).</summary>
    public void WalkAway(Vector3 speed) => WalkAwaySpeed = speed;

    /// <summary>Walks to a point, slowly or not; a point at (0, 0) means no walk.</summary>
    public void WalkTo(Vector3 point, bool isSlow)
    {
        WalkToPoint = point;
        IsWalkingSlow = isSlow;
    }

    /// <summary>Takes the painter out of the scene.</summary>
    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Pushes the painter sideways with a constant force, as wind does.</summary>
    public void ApplyForce(float force)
    {
        currentForce = force;
        if (controlEnabled) SetConstantForce(force);
    }

    /// <summary>Stuns the painter for <paramref name="time"/> seconds.</summary>
    public void Mad(float time)
    {
        IsMad = true;
        StopDefend();
        Invoke(nameof(Idle), time);
    }

    /// <summary>Ends a stun.</summary>
    public void Idle() => IsMad = false;

    /// <summary>The ear cut of the story: a stun, a shake, blood, then the bandaged skin.</summary>
    public void CutEar()
    {
        Mad(0.5f);
        CameraShake?.Shake(5f, 5f, 0.5f);
        BloodParticleL?.Play();
        BloodParticleR?.Play();
        Invoke(nameof(SwitchToAfterCut), 0.5f);
    }

    /// <summary>Puts on the skin after the ear cut.</summary>
    public void SwitchToAfterCut() => SkeletonAnimation?.SetSkin(AfterCutSkin);

    /// <summary>The ending: film mode for good, then the painter falls.</summary>
    public void Final()
    {
        IsMovieMode = true;
        SetAnimation(IdleAnimation, true, 0.7f);
        Invoke(nameof(DoFinal), 2f);
    }

    /// <summary>The painter's last fall.</summary>
    public void DoFinal() => SetAnimation(DieAnimation, false, 0.7f);

    private void SetConstantForce(float x)
    {
        if (constantForce2D is not null) constantForce2D.Force = new Vector2(x, 0f);
    }
}
