namespace Zonefall.Engine.Rendering;

public enum ShapeKind
{
    /// <summary>An axis-aligned box from A (top left) of size B, corners rounded by Radius.</summary>
    Rect,

    /// <summary>The outline of a box from A of size B, Thickness wide, corners rounded by Radius.</summary>
    RectOutline,

    /// <summary>An ellipse centred at A with radii B.</summary>
    Ellipse,

    /// <summary>A ring centred at A between Radius and Radius + Thickness, from Start to End degrees.</summary>
    Ring,

    /// <summary>A line from A to B, Thickness wide, with round caps.</summary>
    Line,

    /// <summary>A convex polygon through Points, in order.</summary>
    Polygon,
}
