using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>One shape of a head gear: where it sits on the head bone and how it is drawn.</summary>
public readonly record struct GearPiece(
    FilledShape Shape, Vector2 Position, float Rotation, Vector2 Size, Vector2 Offset, float CornerRadius, Vector2[] Points, Color Color)
{
    /// <summary>Makes a slot on the head draw this piece.</summary>
    public void Fit(ShapeRenderer slot)
    {
        slot.Transform.LocalPosition = new Vector3(Position, 0f);
        slot.Transform.LocalRotation = Rotation;
        slot.Shape = Shape;
        slot.Size = Size;
        slot.Offset = Offset;
        slot.CornerRadius = CornerRadius;
        slot.Points = Points;
        slot.Color = Color;
    }

    /// <summary>A new object under the head drawing this piece.</summary>
    public ShapeRenderer Build(string name, Transform head, int order)
    {
        var shape = new GameObject(name, head).AddComponent<ShapeRenderer>();
        shape.SortingOrder = order;
        Fit(shape);
        return shape;
    }
}
