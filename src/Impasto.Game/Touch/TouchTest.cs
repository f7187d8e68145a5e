using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Game.Touch;

/// <summary>A diagnostic for touch panels: when a pointer goes down or up over its object, the first touch's position and the pointer's are logged.</summary>
public sealed class TouchTest : Behaviour
{
    /// <summary>A pointer went down over the object.</summary>
    public void OnPointerDown(Vector2 touch, Vector2 pointer)
    {
        World.Log.Write($"Touch---{touch}");
        World.Log.Write($"Down----{pointer}");
    }

    /// <summary>A pointer went up over the object.</summary>
    public void OnPointerUp(Vector2 touch, Vector2 pointer)
    {
        World.Log.Write($"Touch---{touch}");
        World.Log.Write($"Up------{pointer}");
    }
}
