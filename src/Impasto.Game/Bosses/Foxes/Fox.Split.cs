using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;

namespace Impasto.Game.Bosses.Foxes;

// The split phases: the fox vanishes into a row of small foxes, and comes back when they merge.
public sealed partial class Fox
{
    /// <summary>Seconds from the vanishing to the small foxes coming out.</summary>
    public float ActiveSmallFoxDelay = 0.1f;

    /// <summary>Seconds from the merge order to the merge, while the small foxes fly back.</summary>
    public float MergeDelay = 2f;

    /// <summary>Seconds from the merge to the fox showing again.</summary>
    public float ReAppearDelay = 0.6f;

    /// <summary>True from the vanishing of a split until the fox shows again.</summary>
    public bool IsSplit { get; private set; }

    /// <summary>Vanishes with its effect and a cry; the small foxes come out a moment later.</summary>
    public void Split()
    {
        DisappareWithEffect();
        IsSplit = true;
        SfxController?.PlayBossDie();
        if (IsAlive) Invoke(nameof(ActiveSmallFox), ActiveSmallFoxDelay);
    }

    /// <summary>Places every small fox where the fox was and sets it going.</summary>
    public void ActiveSmallFox()
    {
        if (Dead) return;
        foreach (var small in SmallFoxes)
        {
            Place(small);
            small.SetActive(true);
        }
    }

    /// <summary>The small foxes are flying back: the merge comes after <see cref="MergeDelay"/>.</summary>
    public void Merge() => Invoke(nameof(DoMerge), MergeDelay);

    /// <summary>The merge: its effect and cry, the small foxes put away, and the fox shows again a moment later.</summary>
    public void DoMerge()
    {
        MergeParticle?.Play();
        SfxController?.PlayBossDie();
        Invoke(nameof(ReAppear), ReAppearDelay);
        PutAwaySmallFoxes();
    }

    /// <summary>Shows the fox again and sends it back to its decisions ("merge"); the body stays kinematic.</summary>
    public void ReAppear()
    {
        Appare();
        IsSplit = false;
        Animator?.SetTrigger(M.MergeTrigger);
    }

    /// <summary>A death while split: the small foxes go at once and the fox shows where it vanished.</summary>
    private void ComeBackWhole()
    {
        PutAwaySmallFoxes();
        MergeParticle?.Play();
        Appare();
        IsSplit = false;
    }

    private void PutAwaySmallFoxes()
    {
        foreach (var small in SmallFoxes)
        {
            Place(small);
            small.Get<SmallFox>()?.ResetState();
            small.SetActive(false);
        }
    }

    /// <summary>Puts a small fox, body and all, where the fox is.</summary>
    private void Place(Engine.Core.SceneObject small)
    {
        var at = Transform.LocalPosition;
        small.Transform.LocalPosition = at;
        small.Get<Engine.Physics.Body2D>()?.SetPosition(new System.Numerics.Vector2(at.X, at.Y));
        small.Transform.SnapInterpolation();
    }
}
