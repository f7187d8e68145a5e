using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

public class SpawnPoolRoomTests
{
    /// <summary>A shot with a timed end, as the game's shots have.</summary>
    private sealed class Spark : Behaviour, IReusable
    {
        public void Launch() => Destroy(SceneObject, 1f);

        public void OnReused(Behaviour template) { }

        protected internal override void OnUpdate() => Transform.Position += Vector3.UnitX * Time.DeltaTime;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(300)]
    public void Spawning_every_copy_a_pool_was_filled_with_at_once_allocates_nothing(int count)
    {
        SceneObject? template = null;
        var t = new TestWorld(scene =>
        {
            template = scene.Create("Spark");
            template.SetActive(false);
            template.Add<Spark>();
            template.CreateChild("Tail").Add<Spark>();
            scene.FillPool(template, count);
        });
        t.Ticks(2);
        var copies = new SceneObject[count];

        // Twice: the first burst finds the scene's lists as filling left them, the second as the first burst left them.
        for (var burst = 0; burst < 2; burst++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < count; i++)
            {
                copies[i] = t.Scene.Spawn(template!, Vector3.Zero, Quaternion.Identity);
                copies[i].SetActive(true);
                copies[i].Require<Spark>().Launch();
            }
            t.Ticks(1);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            t.Host.RunSeconds(1.1);
            Assert.Equal(count, t.Scene.PooledCount(template!));
        }
    }
}
