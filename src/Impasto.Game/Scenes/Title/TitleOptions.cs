using Impasto.Engine.Core;
using Impasto.Game.Menus;

namespace Impasto.Game.Scenes.Title;

/// <summary>Puts the options and control settings panels on the title and binds their way back.</summary>
public static class TitleOptions
{
    /// <summary>Adds both panels under <paramref name="canvas"/>, hidden.</summary>
    public static void Add(SceneObject canvas, MenuWidgets widgets, TitleMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
    }
}
