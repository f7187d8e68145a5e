using Impasto.Engine.Core;

namespace Impasto.Engine.Particles;

// Effects on child objects follow their parent's play, stop and clear: a splash built from a
// spray, drops and a stain plays as one. Walked by index, so it allocates nothing.
public sealed partial class ParticleEffect
{
    private enum ChildCommand
    {
        Play,
        Stop,
        Clear,
    }

    private static void ForChildren(Transform parent, ChildCommand command)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var behaviours = child.SceneObject.Behaviours;
            for (var j = 0; j < behaviours.Count; j++)
            {
                if (behaviours[j] is not ParticleEffect effect) continue;
                switch (command)
                {
                    case ChildCommand.Play: effect.Play(withChildren: false); break;
                    case ChildCommand.Stop: effect.Stop(withChildren: false); break;
                    default: effect.Clear(withChildren: false); break;
                }
            }
            ForChildren(child, command);
        }
    }

    private static bool AnyChildPlaying(Transform parent)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var behaviours = children[i].SceneObject.Behaviours;
            for (var j = 0; j < behaviours.Count; j++)
            {
                if (behaviours[j] is ParticleEffect { IsPlaying: true }) return true;
            }
            if (AnyChildPlaying(children[i])) return true;
        }
        return false;
    }
}
