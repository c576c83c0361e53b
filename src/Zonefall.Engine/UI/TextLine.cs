namespace Zonefall.Engine.UI;

/// <summary>One laid-out line of a text: the characters <see cref="Start"/> … Start + Length − 1 and their width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
