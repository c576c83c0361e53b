using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// A house level, standing in zone <see cref="Zone"/> with its root at <see cref="Position"/>, the world
/// position of its door there. Entering does not carry the player inside: it stops the camera and moves the
/// player <see cref="EntryShift"/> units left, so the room is built around that spot, wider than any view the
/// camera can have at the door. Children: the wallpaper, the <see cref="LootPointLayout"/>, the exit back to
/// the zone, floor, ceiling, end walls, a table, furnishings.
/// </summary>
public sealed record HouseLayout(int Index, string Zone, Vector2 Position, ZonePalette Palette,
    IReadOnlyList<LevelChild> Children)
{
    public const string LevelName = "house";

    /// <summary>How far left of where he stood the player finds himself on entering.</summary>
    public const float EntryShift = 5f;

    public string Name => LevelName;

    public LootPointLayout LootPoint { get; } = (LootPointLayout)Children[1];

    public ExitLayout Exit { get; } = Children.OfType<ExitLayout>().Single();

    public IReadOnlyList<SolidLayout> Solids { get; } = [.. Children.OfType<SolidLayout>()];

    public IReadOnlyList<DecorationLayout> Decorations { get; } = [.. Children.OfType<DecorationLayout>()];
}
