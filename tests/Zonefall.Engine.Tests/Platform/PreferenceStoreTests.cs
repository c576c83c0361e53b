/*
 * Holds the memory store and the SQLite store to the same behaviour for typed keys, replacement,
 * deletion and fallbacks. Each test runs once per kind in StoreUnderTest, writes through its Store
 * and then reads through ReadBack, which for the "reopened" kind closes the file and opens it
 * again. After ReadBack, a test must go on with the store it returned, because the earlier one may
 * be disposed.
 */
using Zonefall.Engine.Platform;

namespace Zonefall.Engine.Tests.Platform;

public class PreferenceStoreTests
{
    /// <summary>
    /// Used both as a value and as a key. If either were pasted into the SQL text, the quote would
    /// end the literal and the rest would run as a statement.
    /// </summary>
    private const string Injection = "'; DROP TABLE preferences; --";

    /// <summary>
    /// The limits of each type, and values that are easily lost on the way: 0 and 0f differ only in
    /// type, NaN is often stored as null, and "a\0b" would be cut short if it were treated as a
    /// zero-terminated string.
    /// </summary>
    private static readonly object[] Values =
    {
        0, -1, int.MinValue, int.MaxValue,
        0f, 0.1f, -2.5f, float.MaxValue, float.Epsilon, float.NegativeInfinity, float.NaN,
        "", "Player", "ünïcode 旗 \n tab\t", "a\0b", Injection,
    };

    /// <summary>
    /// Pairs the 16 values with a plain key and adds two awkward keys, which makes 18 cases for
    /// each kind of store.
    /// </summary>
    public static TheoryData<string, string, object> KeyedValues()
    {
        var data = new TheoryData<string, string, object>();
        foreach (string kind in StoreUnderTest.Kinds)
        {
            foreach (object value in Values)
                data.Add(kind, "Coin", value);
            data.Add(kind, Injection, 7);
            data.Add(kind, "", "empty key");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(KeyedValues))]
    public void AValueComesBackOnlyAsItsOwnType(string kind, string key, object value)
    {
        using var subject = new StoreUnderTest(kind);
        switch (value)
        {
            case int number:
                subject.Store.SetInt(key, number);
                break;
            case float number:
                subject.Store.SetFloat(key, number);
                break;
            default:
                subject.Store.SetString(key, (string)value);
                break;
        }

        IPreferenceStore store = subject.ReadBack();

        Assert.True(store.HasKey(key));
        // Only the getter of the stored type may return the value; the other two must give their
        // fallback. For 0.1f, GetInt gives 12345 and GetString gives "fallback". No fallback
        // occurs among the tested values, so the two cannot be confused. NaN passes because boxed
        // floats are compared with Equals.
        Assert.Equal(value is int ? value : 12345, store.GetInt(key, 12345));
        Assert.Equal(value is float ? value : 0.75f, store.GetFloat(key, 0.75f));
        Assert.Equal(value is string ? value : "fallback", store.GetString(key, "fallback"));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void SettingAKeyWithAnotherTypeReplacesItsValue(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        subject.Store.SetInt("ExpPlayer", 5);
        subject.Store.SetFloat("ExpPlayer", 0.5f);
        subject.Store.SetString("Nickname", "Player");
        subject.Store.SetInt("Nickname", 3);

        IPreferenceStore store = subject.ReadBack();

        // A key has one value of one type: once the float is set, the int 5 is gone and the int
        // getter falls back to -1.
        Assert.Equal(-1, store.GetInt("ExpPlayer", -1));
        Assert.Equal(0.5f, store.GetFloat("ExpPlayer"));
        Assert.Equal("none", store.GetString("Nickname", "none"));
        Assert.Equal(3, store.GetInt("Nickname"));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void DeletingRemovesKeysAndTheStoreGoesOnWorking(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        subject.Store.SetInt("Coin", 10);
        subject.Store.SetFloat("ExpPlayer", 0.25f);
        subject.Store.SetString("Nickname", "Ann");
        subject.Store.DeleteKey("ExpPlayer");
        // Deleting a key that was never set must do nothing and must not throw.
        subject.Store.DeleteKey("NeverSet");

        IPreferenceStore store = subject.ReadBack();
        Assert.False(store.HasKey("ExpPlayer"));
        Assert.Equal(0.9f, store.GetFloat("ExpPlayer", 0.9f));
        Assert.Equal(10, store.GetInt("Coin"));
        Assert.Equal("Ann", store.GetString("Nickname"));

        store.DeleteAll();
        store.SetInt("Tutorial_step", 2);

        // Reads back a second time, so for "reopened" both the clearing and the value set after it
        // have to have reached the file.
        store = subject.ReadBack();
        Assert.False(store.HasKey("Coin"));
        Assert.False(store.HasKey("Nickname"));
        Assert.Equal("Player", store.GetString("Nickname", "Player"));
        Assert.Equal(2, store.GetInt("Tutorial_step"));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void AMissingKeyGivesTheFallback(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        IPreferenceStore store = subject.ReadBack();

        Assert.False(store.HasKey("Coin"));
        Assert.Equal(83886080, store.GetInt("Coin", 83886080));
        // Without a fallback argument the getters give 0, 0f and an empty string, not null.
        Assert.Equal(0, store.GetInt("Coin"));
        Assert.Equal(0f, store.GetFloat("ExpPlayer"));
        Assert.Equal("", store.GetString("Nickname"));
    }
}
