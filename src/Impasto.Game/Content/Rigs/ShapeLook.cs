using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs;

/// <summary>Paints a shot's flat shape: its colour and where it draws among the characters.</summary>
internal static class ShapeLook
{
    /// <summary>Sets <paramref name="shape"/>'s colour, sorting layer and order in that layer; returns it.</summary>
    public static ShapeDrawable Painted(this ShapeDrawable shape, Color color, int layer, int order)
    {
        shape.Color = color;
        shape.SortingLayer = layer;
        shape.OrderInLayer = order;
        return shape;
    }
}
