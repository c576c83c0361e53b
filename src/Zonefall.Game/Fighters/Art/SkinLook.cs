using Zonefall.Engine;

namespace Zonefall.Game.Fighters;

/// <summary>The colours of one skin, part by part, and what it wears on the head.</summary>
public sealed record SkinLook(string Name, Color Head, Color Body, Color Arm, Color Hand, Color Leg, Color Foot, HeadGear Gear, Color GearColor);
