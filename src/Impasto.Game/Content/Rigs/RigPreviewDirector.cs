using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

/// <summary>Plays the painter's animations one after another on the preview's painters and names each on screen.</summary>
/// <remarks>The small painter travels by root motion and is brought back when it walks off; at each
/// swing's hit event the hit shape the game would test flashes, so art and hit box can be checked together.</remarks>
public sealed class RigPreviewDirector : Behaviour
{
    /// <summary>How long a hit shape stays visible after the hit event.</summary>
    public const float HitFlashSeconds = 0.15f;

    /// <summary>The steps, in order; the list starts over after the last.</summary>
    public List<RigPreviewShot> Shots = new();

    /// <summary>The painters that play every step.</summary>
    public List<SkeletonAnimation> Painters = new();

    /// <summary>The painter at game size, which travels by root motion and shows the hit shapes.</summary>
    public SkeletonAnimation? Traveller;

    /// <summary>Shows the animation's name and speed.</summary>
    public TextDrawable? NameLabel;

    /// <summary>Shows what the game uses the step for.</summary>
    public TextDrawable? NoteLabel;

    /// <summary>The normal swing's hit circle (attackPoint, attackRange), carried by the traveller.</summary>
    public SceneObject? AttackMarker;

    /// <summary>The long-reach hit box (atkP1 to atkP2), carried by the traveller.</summary>
    public SceneObject? LongReachMarker;

    /// <summary>The upgraded jump attack's hit circle, carried by the traveller.</summary>
    public SceneObject? JumpAttackMarker;

    /// <summary>Where the traveller starts each step.</summary>
    public float StartX = 2f;

    /// <summary>The x past which the traveller is brought back to <see cref="WrapToX"/>.</summary>
    public float WrapX = 9f;

    /// <summary>Where the traveller comes back in.</summary>
    public float WrapToX = 0.5f;

    private string[] names = [];
    private string[] notes = [];
    private int index = -1;
    private float elapsed;
    private float sincePlay;
    private float flashLeft;
    private Action<TrackEntry, SkeletonEvent>? onEvent;

    /// <summary>The step showing now.</summary>
    public RigPreviewShot? Current => index >= 0 && index < Shots.Count ? Shots[index] : null;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        names = new string[Shots.Count];
        notes = new string[Shots.Count];
        for (var i = 0; i < Shots.Count; i++)
        {
            var s = Shots[i];
            names[i] = $"{s.Animation}   {(s.Loop ? "loop" : "once")}   x{s.TimeScale:0.0#}";
            notes[i] = $"{i + 1}/{Shots.Count}   skin {s.Skin}   {s.Note}";
        }
        if (Traveller is not null) Traveller.AnimationState.Event += onEvent = OnSkeletonEvent;
        Next();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Traveller is not null && onEvent is not null && Traveller.HasSkeleton) Traveller.AnimationState.Event -= onEvent;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Current is not { } shot) return;
        var dt = Time.DeltaTime;
        elapsed += dt;
        sincePlay += dt;
        if (flashLeft > 0f && (flashLeft -= dt) <= 0f) HideMarkers();
        if (elapsed >= shot.Seconds)
        {
            Next();
            return;
        }
        if (!shot.Loop && shot.ReplayEvery > 0f && sincePlay >= shot.ReplayEvery) Play(shot);
        if (Traveller is not null && Traveller.Transform.Position.X > WrapX)
        {
            var p = Traveller.Transform.Position;
            Traveller.Transform.Position = p with { X = WrapToX };
            Traveller.Transform.SnapInterpolation();
        }
    }

    private void Next()
    {
        if (Shots.Count == 0) return;
        index = (index + 1) % Shots.Count;
        elapsed = 0f;
        var shot = Shots[index];
        if (NameLabel is not null) NameLabel.Text = names[index];
        if (NoteLabel is not null) NoteLabel.Text = notes[index];
        if (Traveller is not null)
        {
            var p = Traveller.Transform.Position;
            Traveller.Transform.Position = p with { X = StartX };
            Traveller.Transform.SnapInterpolation();
        }
        foreach (var painter in Painters) painter.SetSkin(shot.Skin);
        Play(shot);
    }

    private void Play(RigPreviewShot shot)
    {
        sincePlay = 0f;
        foreach (var painter in Painters)
        {
            var entry = painter.AnimationState.SetAnimation(0, shot.Animation, shot.Loop);
            entry.TimeScale = shot.TimeScale;
        }
    }

    private void OnSkeletonEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name != PainterRig.HitEvent) return;
        HideMarkers();
        // Without the upgrade an air swing tests the normal circle, so both show for the air swings.
        var name = entry.Animation.Name;
        var air = name is PainterRig.JumpAttack or PainterRig.JumpAttack2;
        if (name == PainterRig.Attack1) LongReachMarker?.SetActive(true);
        else AttackMarker?.SetActive(true);
        if (air) JumpAttackMarker?.SetActive(true);
        flashLeft = HitFlashSeconds;
    }

    private void HideMarkers()
    {
        AttackMarker?.SetActive(false);
        LongReachMarker?.SetActive(false);
        JumpAttackMarker?.SetActive(false);
    }
}
