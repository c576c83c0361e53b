namespace Zonefall.Engine.Platform;

/// <summary>The type of a stored preference, as kept in the profile file's kind column.</summary>
internal enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
