/*
 * Pins down what Scene.Spawn copies, what it shares and when a copy starts. One test wires a
 * template with references inside and outside its own tree and compares the copy's with them. The
 * other spawns from an inactive template and ticks before and after activation.
 */
using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

public class SpawnTests
{
    private sealed class Launcher : Behaviour
    {
        /// <summary>
        /// Muzzle and Aim point into the template's tree and Outside beyond it. Parts holds one of
        /// each, so its entries must be redirected one by one.
        /// </summary>
        public SceneObject? Muzzle;
        public Target? Aim;
        public Target? Outside;
        public List<SceneObject> Parts = new();
        public int[] Damage = { 1, 2 };
        public int Starts;

        protected internal override void OnStart() => Starts++;
    }

    private sealed class Target : Behaviour
    {
    }

    [Fact]
    public void A_copy_is_deep_and_its_inner_references_point_into_the_copy()
    {
        Launcher? template = null;
        Target? outside = null;
        var t = new TestWorld(scene =>
        {
            outside = scene.Create("outside").Add<Target>();
            var root = scene.Create("launcher");
            var muzzle = root.CreateChild("muzzle");
            muzzle.Transform.LocalPosition = new Vector3(1, 0, 0);
            var aim = muzzle.CreateChild("aim").Add<Target>();
            template = root.Add<Launcher>();
            template.Muzzle = muzzle;
            template.Aim = aim;
            template.Outside = outside;
            template.Parts.Add(muzzle);
            template.Parts.Add(outside.SceneObject);
        });

        var copy = t.Scene.Spawn(template!.SceneObject, new Vector3(5, 2, 0), Quaternion.Identity).Require<Launcher>();

        Assert.NotSame(template, copy);
        Assert.Same(copy.SceneObject.FindChild("muzzle"), copy.Muzzle);
        Assert.Same(copy.SceneObject.FindChild("aim")!.Get<Target>(), copy.Aim);
        Assert.Same(outside, copy.Outside);
        Assert.Equal(new[] { copy.Muzzle, outside!.SceneObject }, copy.Parts);
        Assert.NotSame(template.Parts, copy.Parts);
        Assert.NotSame(template.Damage, copy.Damage);
        // The muzzle sits 1 to the right of its root, so a root spawned at (5, 2, 0) puts it at x
        // = 5 + 1 = 6, while the template's own stays at 1.
        Assert.Equal(new Vector3(6, 2, 0), copy.Muzzle!.Transform.Position);
        Assert.Equal(new Vector3(1, 0, 0), template.Muzzle!.Transform.Position);

        t.Ticks(1);
        Assert.Equal(1, copy.Starts);
        // This template is active and starts too, so one start each shows that the counts are
        // separate.
        Assert.Equal(1, template.Starts);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_is_inactive_until_activated()
    {
        SceneObject? template = null;
        var t = new TestWorld(scene =>
        {
            template = scene.Create("shot");
            template.Add<Launcher>();
            template.SetActive(false);
        });
        var copy = t.Scene.Spawn(template!, Vector3.Zero, Quaternion.Identity);
        // A tick passes while the copy is inactive, to show that its start is put off until
        // activation and not lost.
        t.Ticks(1);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.Require<Launcher>().Starts);
        copy.SetActive(true);
        t.Ticks(1);
        Assert.Equal(1, copy.Require<Launcher>().Starts);
    }
}
