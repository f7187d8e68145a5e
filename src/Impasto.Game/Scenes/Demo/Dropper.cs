using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Game.Scenes.Demo;

/// <summary>Drops copies of its templates from above at intervals; each copy goes after a while.</summary>
public sealed class Dropper : Behaviour
{
    /// <summary>The objects to copy, in turn.</summary>
    public SceneObject[] Templates = [];

    /// <summary>Seconds between drops.</summary>
    public float Interval = 0.6f;

    /// <summary>Seconds a copy lives.</summary>
    public float Lifetime = 9f;

    /// <summary>Half the width over which drops spread.</summary>
    public float Spread = 6f;

    private int next;

    /// <inheritdoc/>
    protected override void OnStart() => StartSequence(Drops());

    private IEnumerator<Wait> Drops()
    {
        while (Templates.Length > 0)
        {
            var template = Templates[next++ % Templates.Length];
            var at = Transform.Position + new Vector3(World.Random.Range(-Spread, Spread), 0f, 0f);
            var copy = Spawn(template, at, Quaternion.Identity);
            copy.SetActive(true);
            Destroy(copy, Lifetime);
            yield return Wait.Seconds(Interval);
        }
    }
}
