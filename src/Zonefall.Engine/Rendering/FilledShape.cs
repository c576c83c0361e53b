namespace Zonefall.Engine.Rendering;

/// <summary>What a <see cref="ShapeRenderer"/> fills.</summary>
public enum FilledShape
{
    /// <summary>A box of the renderer's size, corners rounded by its corner radius.</summary>
    Rect,

    /// <summary>An ellipse filling the renderer's size (a circle when width and height are equal).</summary>
    Circle,

    /// <summary>A box of the renderer's size with fully rounded ends along its longer side.</summary>
    Capsule,

    /// <summary>A convex polygon through the renderer's points.</summary>
    Polygon,
}
