using System.Numerics;

namespace Zonefall.Engine.Input;

/// <summary>A mouse button or touch going down, moving or coming up, at a position in window pixels (y down).</summary>
public readonly record struct PointerEvent(PointerPhase Phase, int PointerId, Vector2 Position);
