namespace Zonefall.Game.Profile;

/// <summary>
/// One mission of the table: its id (the index of its stored counter, "MissionValue" + id), title, text, the count
/// its counter must reach, the progress suffix shown after the count, what the counter counts, and its picture
/// (0 a fight, 1 a deed, 2 earnings).
/// </summary>
public sealed record Mission(int Id, string Title, string Text, int Target, string Suffix, MissionCounter Counter, int Icon);
