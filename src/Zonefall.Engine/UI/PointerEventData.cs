using System.Numerics;

namespace Zonefall.Engine.UI;

/// <summary>
/// What a pointer handler is told. Positions are window pixels (y down). The event system reuses one instance per
/// pointer, so a handler reads it during the call and keeps copies of the values it needs.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId)
    {
        PointerId = pointerId;
    }

    /// <summary>The mouse is <see cref="EventSystem.MousePointerId"/>; each touch has its own id.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the pointer's previous event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that took the pointer's down, while it is held.</summary>
    public GameObject? PressObject { get; internal set; }
}
