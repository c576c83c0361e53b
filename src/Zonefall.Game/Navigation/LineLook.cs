using Zonefall.Engine;

namespace Zonefall.Game.Navigation;

/// <summary>How the route's line is drawn on one form of the map: its colour and width in reference units.</summary>
public readonly record struct LineLook(Color Color, float Thickness);
