using Impasto.Engine.Core;
using Impasto.Game.Input;

namespace Impasto.Game.Stage;

/// <summary>Finds the input manager in charge of a scene for the story and the texts that name its buttons.</summary>
public static class TextStoryInput
{
    /// <summary>The scene's input manager that is not a stepping-down duplicate, or null; <paramref name="buffer"/> is reused.</summary>
    /// <remarks>A later scene's own manager finds the kept one in charge and is destroyed at the end of its first frame,
    /// and its actions with it, so the first one found by tag is not always the right one.</remarks>
    public static PlayerInputManager? InCharge(Scene scene, List<SceneObject> buffer)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(buffer);
        buffer.Clear();
        scene.FindAllWithTag(PlayerInputManager.InputControllerTag, buffer);
        foreach (var o in buffer)
        {
            if (o.Get<PlayerInputManager>() is { Created: true, IsDuplicate: false, IsDestroyed: false } manager) return manager;
        }
        return null;
    }
}
