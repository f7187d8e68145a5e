/*
 * Builds the ordered list that the runner walks through, each entry pairing a label and a length
 * with actions on the stage's sound rig. The runner calls a step's start action once, then its
 * per-frame action, if any, with a count from 0. The steps of a stage share one rig, so what one
 * leaves sounding or switched carries into the next; the music steps depend on that order.
 */
using Impasto.Game.Audio;

namespace Impasto.Game.Scenes.SoundTest;

/// <summary>The sound test's programme for one stage: every effect operation, then every music switch.</summary>
public static class SoundTestSteps
{
    /// <summary>The steps for a stage; the boss's are left out where the stage has no boss.</summary>
    public static List<SoundTestStep> For(bool hasBoss)
    {
        // The footstep entries start with an empty action because their calls come from the
        // per-frame one: at 60 ticks a second, 2.5 seconds makes 150 requests.
        var steps = new List<SoundTestStep>
        {
            new("PlayFootStep, asked every frame: one step at a time", 2.5, _ => { }, (r, _) => r.Sfx.PlayFootStep()),
            new("PlayFootStepSlow, asked every frame", 2.5, _ => { }, (r, _) => r.Sfx.PlayFootStepSlow()),
            new("PlayFootStepExtraSlow, asked every frame", 3, _ => { }, (r, _) => r.Sfx.PlayFootStepExtraSlow()),
            new("PlayAttack", 1, r => r.Sfx.PlayAttack()),
            new("PlayAttack2 (jump attack)", 1, r => r.Sfx.PlayAttack2()),
            new("PlayBlock", 1.2, r => r.Sfx.PlayBlock()),
            new("PlayLanding", 1, r => r.Sfx.PlayLanding()),
            new("PlayDie", 2.2, r => r.Sfx.PlayDie()),
        };
        // With a boss the list has 32 steps, without one 14, and the runner shows that total
        // beside the step's number.
        if (hasBoss)
        {
            steps.AddRange(
            [
                new("PlayBossIntro(1)", 3, r => r.Sfx.PlayBossIntro(1f)),
                new("PlayBossPhase2(1)", 3.5, r => r.Sfx.PlayBossPhase2(1f)),
                new("PlayBossFootStep, asked every frame", 3, _ => { }, (r, _) => r.Sfx.PlayBossFootStep()),
                new("PlayBossFootStepSlow, asked every frame", 3.5, _ => { }, (r, _) => r.Sfx.PlayBossFootStepSlow()),
                new("PlayBossFootStepWithInterupt, twice at once", 1.2, r =>
                {
                    // Both calls fall in the same frame, so the second arrives while the first has
                    // only just been asked for.
                    r.Sfx.PlayBossFootStepWithInterupt();
                    r.Sfx.PlayBossFootStepWithInterupt();
                }),
                new("StopBossFootStep, cutting a wake short", 1, r =>
                {
                    // The wake is started only to give the stop call something to act on.
                    r.Sfx.PlayBossWake();
                    r.Sfx.StopBossFootStep();
                }),
                new("PlayBossAttack1", 1.4, r => r.Sfx.PlayBossAttack1()),
                new("PlayBossAttack2", 1.8, r => r.Sfx.PlayBossAttack2()),
                new("PlayBossAttack3 (a random one)", 1.5, r => r.Sfx.PlayBossAttack3()),
                new("PlayBossAttack3 (again)", 1.5, r => r.Sfx.PlayBossAttack3()),
                new("PlayBossAttack4", 1.6, r => r.Sfx.PlayBossAttack4()),
                new("StopBossAttack, cutting attack 1 short", 1, r =>
                {
                    r.Sfx.PlayBossAttack1();
                    r.Sfx.StopBossAttack();
                }),
                new("PlayBossHurt", 0.8, r => r.Sfx.PlayBossHurt()),
                new("PlayBossHurt, twice quickly: it restarts", 1, r => r.Sfx.PlayBossHurt(), Twice(0.15, r => r.Sfx.PlayBossHurt())),
                new("PlayBossWake", 1.8, r => r.Sfx.PlayBossWake()),
                new("PlayBossLand", 1.5, r => r.Sfx.PlayBossLand()),
                new("PlayBossDie, over attack 2: it cuts it off", 3.4, r =>
                {
                    // Attack 2 has to be asked for first, or the death would have nothing to cut
                    // off.
                    r.Sfx.PlayBossAttack2();
                    r.Sfx.PlayBossDie();
                }),
                new("PlayExplode", 2.5, r => r.Sfx.PlayExplode()),
            ]);
        }
        // Each switch builds on the one before: phase 2 is entered before it is ended, and the
        // extra layer joins before it is stopped. The fade-out comes last because the runner then
        // loads the next stage with a new rig.
        steps.AddRange(
        [
            new("Music: the first phase", 6, _ => { }),
            new("StartPhase2: cross-fade, in over 10 s, out over 3.3 s", 12, r => r.Bgm.StartPhase2()),
            new("PlayAdditional: the extra layer joins in step", 8, r => r.Bgm.PlayAdditional()),
            new("StopAdditional", 4, r => r.Bgm.StopAdditional()),
            new("EndPhase2: back to the first phase", 11, r => r.Bgm.EndPhase2()),
            new("FadeOut", 4, r => r.Bgm.FadeOut()),
        ]);
        return steps;
    }

    /// <summary>A per-frame action that runs once, <paramref name="after"/> seconds into its step.</summary>
    private static Action<StageAudioRig, int> Twice(double after, Action<StageAudioRig> again)
    {
        // Turns seconds into a frame number: at 60 ticks a second, 0.15 gives frame 9. It must
        // fall below the step's own frame count, or stepping by itself moves on before the action
        // runs.
        var at = (int)Math.Round(after * Engine.Core.GameTime.TickRate);
        return (r, frame) =>
        {
            // Equality makes it fire on one frame only. The closure keeps no flag, so replaying
            // the step, which resets the count to 0, fires it again.
            if (frame == at) again(r);
        };
    }
}
