/*
 * Freezes the profile state a match starts from and carries it through a replay's bytes. Take
 * captures the live game, Write and Read move the snapshot to and from a binary stream, and Open
 * builds a new store and profile record from it for playback. The profile record stays serialized
 * inside the snapshot, so WriteRecord, ReadRecord and the order given by Arrays together define
 * its format and have to change together. Read checks lengths, tags and ranges before a snapshot
 * exists.
 */
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Profile;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Replays;

/// <summary>
/// The profile values a match reads, as they stood when it began: every field of the profile record (the run-only
/// ones too), the stored settings with the bots' difficulty of the run, and the player's records and latest match in his history.
/// Played back, they become a profile of the match's own in memory.
/// </summary>
public sealed class ProfileSnapshot
{
    /// <summary>
    /// Each setting's value is preceded by one of these bytes, which tells Read which type to read;
    /// a changed number would make replays already written unreadable or misread.
    /// </summary>
    private const byte IntValue = 0;
    private const byte FloatValue = 1;
    private const byte StringValue = 2;

    /// <summary>
    /// Values are boxed int, float or string. Open skips a value of another type, while Write would
    /// fail on its cast to string.
    /// </summary>
    private readonly List<(string Key, object Value)> settings;
    /// <summary>
    /// The output of WriteRecord, kept as bytes so that later changes to the live record cannot
    /// reach the snapshot and each Open gets a record of its own.
    /// </summary>
    private readonly byte[] record;

    private ProfileSnapshot(byte[] record, List<(string Key, object Value)> settings, BotDifficulty difficulty, MatchBests bests, MatchRecord? lastMatch)
    {
        LastMatch = lastMatch;
        this.record = record;
        this.settings = settings;
        Difficulty = difficulty;
        Bests = bests;
    }

    public BotDifficulty Difficulty { get; }

    public MatchBests Bests { get; }

    /// <summary>The history's latest match when the recorded one began; the report of the match names it until it ends.</summary>
    public MatchRecord? LastMatch { get; }

    internal static ProfileSnapshot Take(GameHost host)
    {
        var store = host.Services.Preferences;
        var capture = new SettingsCapture(store);
        // The GameSettings made here is thrown away: it is built over the capture so that the
        // capture's Found list can be taken as the settings, while the difficulty comes from
        // GameSettings.Current.
        _ = new GameSettings(host, capture);
        using var bytes = new MemoryStream();
        // Disposing the writer flushes it and closes the stream; MemoryStream.ToArray still works
        // after that.
        using (var writer = new BinaryWriter(bytes))
            WriteRecord(writer, GlobalData.Record);
        return new ProfileSnapshot(bytes.ToArray(), capture.Found, GameSettings.Current.BotDifficulty, store.History.Bests(), store.History.Last);
    }

    /// <summary>The match's own profile: a store holding the settings, with its records, and the record read back into it.</summary>
    internal (ReplayStore Store, ProfileRecord Record) Open()
    {
        var store = new ReplayStore(Bests, LastMatch);
        foreach (var (key, value) in settings)
        {
            switch (value)
            {
                case int number:
                    store.SetInt(key, number);
                    break;
                case float real:
                    store.SetFloat(key, real);
                    break;
                case string text:
                    store.SetString(key, text);
                    break;
            }
        }
        using var reader = new BinaryReader(new MemoryStream(record));
        // ReadRecord also puts each array element into the store, after the settings, so an
        // element wins if both use one key.
        return (store, ReadRecord(reader, store));
    }

    internal void Write(BinaryWriter writer)
    {
        writer.Write7BitEncodedInt(record.Length);
        writer.Write(record);
        writer.Write7BitEncodedInt(settings.Count);
        foreach (var (key, value) in settings)
        {
            writer.Write(key);
            switch (value)
            {
                case int number:
                    writer.Write(IntValue);
                    writer.Write(number);
                    break;
                case float real:
                    writer.Write(FloatValue);
                    writer.Write(real);
                    break;
                default:
                    writer.Write(StringValue);
                    writer.Write((string)value);
                    break;
            }
        }
        writer.Write((byte)Difficulty);
        writer.Write(Bests.BestRank);
        writer.Write(Bests.MostKills);
        writer.Write(Bests.LongestSurvival);
        MatchRecordCoding.Write(writer, LastMatch);
    }

    internal static ProfileSnapshot Read(BinaryReader reader)
    {
        var recordLength = reader.Read7BitEncodedInt();
        // 1 << 16 is 65536 bytes; the bound keeps a damaged length from asking for a huge buffer.
        if (recordLength is < 0 or > 1 << 16)
            throw new InvalidDataException("the profile's record is longer than any");
        // ReadBytes returns fewer bytes when the stream ends early; the trial read below then runs
        // out of data if a field is missing.
        var record = reader.ReadBytes(recordLength);
        // read once here, so that a damaged record is refused before it is played
        using (var check = new BinaryReader(new MemoryStream(record)))
            ReadRecord(check, null);
        var count = reader.Read7BitEncodedInt();
        if (count is < 0 or > 4096)
            throw new InvalidDataException("more settings than the game has");
        var settings = new List<(string, object)>(count);
        for (var i = 0; i < count; i++)
        {
            var key = reader.ReadString();
            object value = reader.ReadByte() switch
            {
                IntValue => reader.ReadInt32(),
                FloatValue => reader.ReadSingle(),
                StringValue => reader.ReadString(),
                _ => throw new InvalidDataException("a setting of no known type"),
            };
            settings.Add((key, value));
        }
        var difficulty = reader.ReadByte();
        // A byte cannot be negative, so only the upper end needs a test before the cast, which
        // would itself accept a number naming no difficulty.
        if (difficulty > (byte)BotDifficulty.Hard)
            throw new InvalidDataException("a difficulty the game does not have");
        var bests = new MatchBests(reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle());
        return new ProfileSnapshot(record, settings, (BotDifficulty)difficulty, bests, MatchRecordCoding.Read(reader));
    }

    private static void WriteRecord(BinaryWriter writer, ProfileRecord record)
    {
        // The fields carry no names or tags: a field added, removed or moved here needs the same
        // change in ReadRecord's initializer.
        writer.Write(record.isFirstStart);
        writer.Write(record.isGetMission);
        writer.Write(record.isFirstGame);
        writer.Write(record.Nickname);
        writer.Write(record.nameFlag);
        writer.Write(record.SelectedSkin);
        writer.Write(record.Coin);
        writer.Write(record.Diamond);
        writer.Write(record.LevelPlayer);
        writer.Write(record.ExpPlayer);
        writer.Write(record.LeadboardKills);
        writer.Write(record.isReadyShowLevelUp);
        writer.Write(record.isLoading);
        writer.Write(record.isFallbackAdsReady);
        writer.Write(record.CountDayliStars);
        writer.Write(record.CountWeekStars);
        writer.Write(record.SessionCount);
        writer.Write(record.Tutorial_step);
        foreach (var ints in Arrays(record))
        {
            writer.Write7BitEncodedInt(ints.Length);
            for (var i = 0; i < ints.Length; i++)
                writer.Write(ints[i]);
        }
    }

    /// <summary>Reads a record written by <see cref="WriteRecord"/>; without a store it only checks it.</summary>
    private static ProfileRecord ReadRecord(BinaryReader reader, IPreferenceStore? store)
    {
        var record = new ProfileRecord
        {
            isFirstStart = reader.ReadInt32(),
            isGetMission = reader.ReadInt32(),
            isFirstGame = reader.ReadBoolean(),
            Nickname = reader.ReadString(),
            nameFlag = reader.ReadString(),
            SelectedSkin = reader.ReadInt32(),
            Coin = reader.ReadInt32(),
            Diamond = reader.ReadInt32(),
            LevelPlayer = reader.ReadInt32(),
            ExpPlayer = reader.ReadSingle(),
            LeadboardKills = reader.ReadInt32(),
            isReadyShowLevelUp = reader.ReadInt32(),
            isLoading = reader.ReadBoolean(),
            isFallbackAdsReady = reader.ReadBoolean(),
            CountDayliStars = reader.ReadInt32(),
            CountWeekStars = reader.ReadInt32(),
            SessionCount = reader.ReadInt32(),
            Tutorial_step = reader.ReadInt32(),
        };
        foreach (var ints in Arrays(record))
        {
            // A new ProfileRecord brings its arrays at their own sizes, and the stored length must
            // match exactly; a shorter or longer list is refused, not padded or cut.
            if (reader.Read7BitEncodedInt() != ints.Length)
                throw new InvalidDataException("the profile's lists are not the game's");
            for (var i = 0; i < ints.Length; i++)
            {
                var value = reader.ReadInt32();
                // each element goes to the copy's store under its own key, as the game keeps it
                if (store is not null)
                    store.SetInt(ints.KeyOf(i), value);
                ints.Restore(i, value);
            }
        }
        // -1 means no skin is worn, so it passes; with ten skins, for example, 9 is the last
        // number accepted and 10 is refused.
        if (record.SelectedSkin < -1 || record.SelectedSkin >= record.isOpenedSkins.Length)
            throw new InvalidDataException("a skin the game does not have");
        return record;
    }

    /// <summary>
    /// This order is part of the format. Two arrays of equal length swapped here would pass the
    /// length check and load each other's values from replays already written.
    /// </summary>
    private static StoredInts[] Arrays(ProfileRecord record) =>
    [
        record.isOpenedAvatars, record.isOpenedSkins, record.SelectedActiveMission, record.MissionValue,
        record.isCompliteMission, record.ChestCount, record.isOpenedChest,
    ];
}
