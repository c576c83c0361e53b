namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// One zone level, named after its cell. <see cref="Children"/> is the level's child order: the
/// <see cref="SpawnGroup"/> first, then decorations, the left and the right edge exit, door exits, house
/// doors, and last the solids (ground, platforms, cover). The edge exits stand at the two borders.
/// </summary>
public sealed record LevelLayout(
    string Name,
    ZoneTheme Theme,
    ZonePalette Palette,
    float LeftBorderX,
    float RightBorderX,
    IReadOnlyList<LevelChild> Children)
{
    public SpawnGroup SpawnGroup { get; } = (SpawnGroup)Children[0];

    /// <summary>Edge exits and door exits, in child order.</summary>
    public IReadOnlyList<ExitLayout> Exits { get; } = [.. Children.OfType<ExitLayout>()];

    public IReadOnlyList<HouseDoorLayout> HouseDoors { get; } = [.. Children.OfType<HouseDoorLayout>()];

    public IReadOnlyList<SolidLayout> Solids { get; } = [.. Children.OfType<SolidLayout>()];

    public IReadOnlyList<DecorationLayout> Decorations { get; } = [.. Children.OfType<DecorationLayout>()];
}
