using Zonefall.Engine.Platform;

namespace Zonefall.Engine.Tests.Platform;

/// <summary>
/// One of the preference stores the same behaviour is checked on: "memory", "sqlite" (read back from the open
/// store) and "reopened" (read back after the profile file was closed and opened again).
/// </summary>
public sealed class StoreUnderTest : IDisposable
{
    private readonly string kind;
    private readonly TempFolder folder = new();

    public StoreUnderTest(string kind)
    {
        this.kind = kind;
        Store = kind == "memory" ? new MemoryPreferenceStore() : SqlitePreferenceStore.Open(ProfilePath);
    }

    public static TheoryData<string> Kinds => new() { "memory", "sqlite", "reopened" };

    public IPreferenceStore Store { get; private set; }

    private string ProfilePath => folder.File("profile.db");

    /// <summary>The store to read back from: the same one, or the file opened afresh.</summary>
    public IPreferenceStore ReadBack()
    {
        if (kind == "reopened")
        {
            Store.Dispose();
            Store = SqlitePreferenceStore.Open(ProfilePath);
        }

        return Store;
    }

    public void Dispose()
    {
        Store.Dispose();
        folder.Dispose();
    }
}
