using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Foxes;

/// <summary>The fox's decisions while split: a volley of aimed shots or a pattern of dives from the row of small foxes, and the merge.</summary>
/// <remarks>
/// An order goes out only when every small fox is ready, and clears them all at once; two volleys
/// never follow each other. <see cref="shootCount"/> is never reset by the state, so it carries into
/// the second split. At the merge threshold the merge waits for every small fox to be ready.
/// </remarks>
public sealed class FoxSplitState : StateBehaviour
{
    /// <summary>The small foxes, taken from the fox on entering.</summary>
    public List<SceneObject> Foxes = new();

    /// <summary>The fox.</summary>
    public Fox? boss;

    /// <summary>A merge has been ordered.</summary>
    public bool isMerging;

    /// <summary>Volleys since the last dive pattern.</summary>
    public int shootCount;

    /// <summary>Dive delays per small fox in the first split (and the second, half the time), normal and easy.</summary>
    public List<float[]> StrikeSequences =
    [
        [0, 1, 0, 1, 0, 1], [1, 0, 1, 0, 1, 0], [0, 1, 2, 3, 4, 5], [5, 4, 3, 2, 1, 0], [2, 1, 0, 0, 1, 2], [0, 1, 2, 2, 1, 0],
    ];

    /// <summary>The second split's other dive patterns, normal and easy.</summary>
    public List<float[]> StrikeSequences2 =
    [
        [1, 0, 0, 1, 1, 1], [1, 1, 0, 0, 1, 1], [1, 1, 1, 0, 0, 1], [1, 1, 1, 1, 0, 0], [0, 0, 1, 1, 1, 1],
    ];

    /// <summary>The first split's dive patterns in hard mode.</summary>
    public List<float[]> StrikeSequencesHard =
    [
        [1, 1, 1, 1, 0, 1], [1, 0, 1, 1, 1, 1], [1.5f, 0.5f, 0, 0, 0.5f, 1.5f], [0, 0.5f, 1.5f, 1.5f, 0.5f, 0], [0, 0.5f, 1, 1.5f, 2, 3], [3, 2, 1.5f, 1, 0.5f, 0],
    ];

    /// <summary>The second split's dive patterns in hard mode.</summary>
    public List<float[]> StrikeSequences2Hard =
    [
        [1, 1, 0, 0, 0, 0], [0, 0, 0, 0, 1, 1], [0, 0, 1, 0, 0, 0], [0, 0, 0, 1, 0, 0], [0, 0.5f, 1, 2, 2.5f, 3], [3, 2.5f, 2, 1, 0.5f, 0],
    ];

    private GameRandom? random;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        boss = owner.Get<Fox>();
        Foxes = boss?.SmallFoxes ?? new List<SceneObject>();
        random = owner.Scene.World.Random;
    }

    /// <inheritdoc/>
    public override void OnStateExit(StateMachine machine, SceneObject owner) => isMerging = false;

    /// <inheritdoc/>
    public override void OnStateUpdate(StateMachine machine, SceneObject owner)
    {
        if (isMerging || boss is null || random is null) return;
        var ready = AllReady();
        if (boss.ShouldMerge())
        {
            if (!ready) return;
            DoMerge();
            isMerging = true;
            return;
        }
        if (!ready) return;
        if (random.RangeInclusive(0, 1) == 1 || shootCount > 0)
        {
            StrikeDown(PickTable(random.RangeInclusive(0, 1)), random);
            shootCount = 0;
        }
        else
        {
            Volley(random.RangeInclusive(0, 1));
            shootCount++;
        }
    }

    /// <summary>The dive table for the fox's phase and the mode; <paramref name="coin"/> chooses between the two tables of a normal second split (1 the second).</summary>
    public List<float[]> PickTable(int coin)
    {
        var phase = boss?.phaseNo ?? 2;
        if (GameState.IsHardMode) return phase < 3 ? StrikeSequencesHard : StrikeSequences2Hard;
        return phase > 2 && coin == 1 ? StrikeSequences2 : StrikeSequences;
    }

    /// <summary>A dive pattern from a random row of <paramref name="table"/>.</summary>
    public void StrikeDown(List<float[]> table, GameRandom draw) => StrikeDown(table[draw.RangeInclusive(0, table.Count - 1)]);

    /// <summary>Small fox i dives after entry i of <paramref name="row"/> seconds.</summary>
    public void StrikeDown(float[] row)
    {
        for (var i = 0; i < Foxes.Count && i < row.Length; i++) Foxes[i].Get<SmallFox>()?.StrikeDown(row[i]);
    }

    /// <summary>A volley one second apart: first fox first when <paramref name="order"/> is 1, last fox first when 0.</summary>
    public void Volley(int order)
    {
        var n = Foxes.Count;
        for (var i = 0; i < n; i++) Foxes[i].Get<SmallFox>()?.Wave(order == 1 ? i : n - 1 - i);
    }

    private bool AllReady()
    {
        foreach (var fox in Foxes)
        {
            if (fox.Get<SmallFox>() is not { IsReady: true }) return false;
        }
        return true;
    }

    private void DoMerge()
    {
        foreach (var fox in Foxes) fox.Get<SmallFox>()?.Merge();
        boss!.Merge();
        boss.phaseNo++;
    }
}
