using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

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
    [InlineData(1, false)]
    [InlineData(40, false)]
    [InlineData(300, false)]
    [InlineData(40, true)]
    [InlineData(300, true)]
    public void Spawning_every_copy_a_pool_was_filled_with_at_once_allocates_nothing(int count, bool drawn)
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
        });
        t.Ticks(2);
        var renderer = new NullRenderer();
        if (drawn) WarmUpDrawing(renderer);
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

    /// <summary>Draws a long list once in a world of its own: the first sort of many drawables sets the runtime up once per process, which is not the scene's doing.</summary>
    private static void WarmUpDrawing(NullRenderer renderer)
    {
        var warm = new TestWorld(scene =>
        {
            for (var i = 0; i < 64; i++) scene.Create("Shape" + i).Add<ShapeDrawable>().OrderInLayer = -i;
        });
        warm.Ticks(1);
        warm.Scene.GetSystem<DrawSystem>().Draw(renderer, 1f);
    }
}
