using System.Diagnostics;
using Zonefall.Engine.Platform;

/// <summary>
/// The profile file's store, counting the changes made once it is armed; it kills its own process right after the
/// change it was told to die at (at once for 0), so that change is the last the file was handed.
/// </summary>
internal sealed class KillingStore : IPreferenceStore
{
    private readonly IPreferenceStore file;
    private int dieAt = -1;

    public KillingStore(IPreferenceStore file)
    {
        this.file = file;
        History = new KillingHistory(this, file.History);
    }

    public IMatchHistory History { get; }

    public int Changes { get; private set; }

    public void Arm(int change)
    {
        dieAt = change;
        Changes = 0;
        DieIfDue();
    }

    public int GetInt(string key, int fallback = 0) => file.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) => file.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => file.GetString(key, fallback);

    public bool HasKey(string key) => file.HasKey(key);

    public void SetInt(string key, int value) => Changed(() => file.SetInt(key, value));

    public void SetFloat(string key, float value) => Changed(() => file.SetFloat(key, value));

    public void SetString(string key, string value) => Changed(() => file.SetString(key, value));

    public void DeleteKey(string key) => Changed(() => file.DeleteKey(key));

    public void DeleteAll() => Changed(file.DeleteAll);

    public IDisposable Transaction() => file.Transaction();

    public void Dispose() => file.Dispose();

    /// <summary>The profile file's history, a kept match counted as one change.</summary>
    private sealed class KillingHistory(KillingStore store, IMatchHistory file) : IMatchHistory
    {
        public int Count => file.Count;

        public MatchRecord? Last => file.Last;

        public MatchBests Bests() => file.Bests();

        public void Add(MatchRecord match) => store.Changed(() => file.Add(match));

        public void ReadNewest(int skip, int count, List<MatchRecord> into) => file.ReadNewest(skip, count, into);

        public void ReadAll(Action<MatchRecord> visit) => file.ReadAll(visit);
    }

    private void Changed(Action change)
    {
        change();
        Changes++;
        DieIfDue();
    }

    private void DieIfDue()
    {
        if (dieAt == Changes)
            Process.GetCurrentProcess().Kill();
    }
}
