using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Core;

[Collection(AllocationMeasured.Name)]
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
    [InlineData(1, false, 0)]
    [InlineData(40, false, 0)]
    [InlineData(300, false, 0)]
    [InlineData(40, true, 0)]
    [InlineData(300, true, 0)]
    [InlineData(300, true, 1500)]
    public void Spawning_every_copy_a_pool_was_filled_with_at_once_allocates_nothing(int count, bool drawn, int builtAfter)
    {
        SceneObject? template = null;
        var t = new TestWorld(scene =>
        {
            template = scene.Create("Spark");
            template.SetActive(false);
            template.Add<Spark>();
            var tail = template.CreateChild("Tail");
            tail.Add<Spark>();
            // Drawn copies also join the draw list, which must have the room for all of them.
            if (drawn) tail.Add<ShapeDrawable>();
            scene.FillPool(template, count);
            // The rest of the stage, built after the pool was filled, also needs its room when every copy is live.
            for (var i = 0; i < builtAfter; i++) scene.Create("Scenery" + i).Add<ShapeDrawable>();
        });
        t.Ticks(2);
        var renderer = new NullRenderer();
        WarmUp(renderer);
        t.Scene.GetSystem<DrawSystem>().Draw(renderer, 1f);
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
            t.Scene.GetSystem<DrawSystem>().Draw(renderer, 1f);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            t.Host.RunSeconds(1.1);
            Assert.Equal(count, t.Scene.PooledCount(template!));
        }
    }

    /// <summary>Plays a burst of drawn copies once in a world of its own: a first spawn or sort of many drawables sets the runtime up
    /// once per process, which is not the scene's doing.</summary>
    private static void WarmUp(NullRenderer renderer)
    {
        SceneObject? template = null;
        var warm = new TestWorld(scene =>
        {
            template = scene.Create("Spark");
            template.SetActive(false);
            template.Add<Spark>();
            template.Add<ShapeDrawable>();
            scene.FillPool(template, 64);
        });
        for (var i = 0; i < 64; i++)
        {
            var copy = warm.Scene.Spawn(template!, Vector3.Zero, Quaternion.Identity);
            copy.SetActive(true);
            copy.Require<Spark>().Launch();
            copy.Require<ShapeDrawable>().OrderInLayer = -i;
        }
        warm.Ticks(1);
        warm.Scene.GetSystem<DrawSystem>().Draw(renderer, 1f);
        warm.Host.RunSeconds(1.1);
    }
}
