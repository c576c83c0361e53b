/*
 * Records finished matches and answers for the latest one, the best results and pages of past
 * matches, joining rows in SQLite with a list in memory. Add binds a match to a reusable insert
 * and passes it to the profile store; when the store reports failure, the match goes to the
 * unsaved list. Matches written in an open group are also remembered, so GroupRolledBack can move
 * them to that list, while GroupSaved forgets them. Reads treat unsaved matches as newer than
 * every row. The column order in MatchHistorySchema ties the insert, Bind and TryRow together.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zonefall.Engine.Platform;

/// <summary>
/// The match history in the profile file, one row a match in <c>match_history</c>, read a page at a time by its
/// key. Rows are written through the profile store, inside its open group of changes when there is one; a match
/// the file did not take (a failed write, a group rolled back) is kept in memory until the game closes and read
/// as the newest.
/// </summary>
internal sealed class SqliteMatchHistory : IMatchHistory, IDisposable
{
    /// <summary>
    /// The soundness flag follows the 19 columns, so it is read at ordinal 19 and the columns at 0
    /// to 18.
    /// </summary>
    private const string Select = "SELECT " + MatchHistorySchema.Columns + ", " + MatchHistorySchema.RowIsSound + " FROM match_history";

    private readonly SqliteConnection connection;
    private readonly string path;
    private readonly SqlitePreferenceStore store;
    private readonly SqliteCommand insert;
    private readonly SqliteParameter[] values;
    private readonly SqliteCommand page;
    private readonly SqliteCommand bestRank;
    private readonly SqliteCommand mostKills;
    private readonly SqliteCommand longest;
    private readonly List<MatchRecord> unsaved = new();
    /// <summary>
    /// Matches written in the group still open. They are already counted in saved, and a rollback
    /// takes them out again.
    /// </summary>
    private readonly List<MatchRecord> inGroup = new();
    /// <summary>
    /// Rows in the table: counted once at opening, then adjusted by Add and GroupRolledBack, so
    /// Count needs no query.
    /// </summary>
    private int saved;
    private bool warnedUnreadable;

    /// <param name="connection">The profile file, its history prepared.</param>
    /// <param name="path">The profile file's path, for the log.</param>
    /// <param name="store">The profile's store, which runs every change and groups them.</param>
    internal SqliteMatchHistory(SqliteConnection connection, string path, SqlitePreferenceStore store)
    {
        this.path = path;
        this.connection = connection;
        this.store = store;
        string[] columns = MatchHistorySchema.Columns.Split(", ");
        insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO match_history (" + MatchHistorySchema.Columns + ") VALUES ($" +
                             string.Join(", $", columns) + ")";
        // Parameter i belongs to column i, which lets Bind fill them by position: index 0 is
        // "$ended_at".
        values = new SqliteParameter[columns.Length];
        for (int i = 0; i < columns.Length; i++)
            values[i] = insert.Parameters.Add(new SqliteParameter { ParameterName = "$" + columns[i] });

        page = connection.CreateCommand();
        // Newest means last inserted, by id and not by ended_at, so a changed system clock does
        // not reorder the pages.
        page.CommandText = Select + " ORDER BY id DESC LIMIT $count OFFSET $skip";
        page.Parameters.Add("$count", SqliteType.Integer);
        page.Parameters.Add("$skip", SqliteType.Integer);

        // Over no rows min gives NULL; coalesce makes it 0, which MatchBests.With takes as no rank
        // yet.
        bestRank = Scalar("SELECT coalesce(min(rank), 0) FROM match_history WHERE tutorial = 0");
        mostKills = Scalar("SELECT coalesce(max(kills), 0) FROM match_history WHERE tutorial = 0");
        // The fallback is 0.0 and not 0 because Bests unboxes a double here; a boxed long would
        // throw.
        longest = Scalar("SELECT coalesce(max(seconds_survived), 0.0) FROM match_history WHERE tutorial = 0");

        using SqliteCommand count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM match_history";
        saved = (int)(long)count.ExecuteScalar()!;
        // Runs ReadNewest, so the page command must be ready by now.
        Last = ReadLast();
    }

    public int Count => saved + unsaved.Count;

    public MatchRecord? Last { get; private set; }

    public void Add(MatchRecord match)
    {
        Bind(match);
        if (store.Write(insert, "the match that ended at " + Stamp(match.EndedAt)))
        {
            saved++;
            if (store.InGroup)
                inGroup.Add(match);
        }
        else
        {
            unsaved.Add(match);
        }

        Last = match;
    }

    public MatchBests Bests()
    {
        var bests = new MatchBests(
            (int)(long)bestRank.ExecuteScalar()!, (int)(long)mostKills.ExecuteScalar()!, (float)(double)longest.ExecuteScalar()!);
        // The queries saw only the table: with a best rank of 3 there and an unsaved match of rank
        // 2, the result is 2.
        foreach (MatchRecord match in unsaved)
            bests = bests.With(match);

        return bests;
    }

    /// <summary>
    /// With 2 unsaved matches, skip 1 and count 3, the loop takes unsaved[0] and the query asks for
    /// 2 rows at offset 0. With skip 5 the loop takes none and the query asks for 3 rows at offset
    /// 3.
    /// </summary>
    public void ReadNewest(int skip, int count, List<MatchRecord> into)
    {
        into.Clear();
        for (int i = unsaved.Count - 1 - skip; i >= 0 && into.Count < count; i--)
            into.Add(unsaved[i]);
        if (into.Count == count)
            return;
        page.Parameters["$count"].Value = count - into.Count;
        page.Parameters["$skip"].Value = Math.Max(0, skip - unsaved.Count);
        using SqliteDataReader reader = page.ExecuteReader();
        Read(reader, into.Add);
    }

    /// <summary>
    /// Goes oldest first, the reverse of ReadNewest; visit is called while the reader is still open
    /// on the table.
    /// </summary>
    public void ReadAll(Action<MatchRecord> visit)
    {
        using (SqliteCommand all = connection.CreateCommand())
        {
            all.CommandText = Select + " ORDER BY id";
            using SqliteDataReader reader = all.ExecuteReader();
            Read(reader, visit);
        }

        foreach (MatchRecord match in unsaved)
            visit(match);
    }

    /// <summary>The store's group of changes was saved: its matches are in the file for good.</summary>
    internal void GroupSaved() => inGroup.Clear();

    /// <summary>The store's group of changes was rolled back: its matches live on in memory only.</summary>
    internal void GroupRolledBack()
    {
        // Count stays the same: 10 saved with 2 of them in the group become 8 saved and 2 more
        // unsaved.
        saved -= inGroup.Count;
        unsaved.AddRange(inGroup);
        inGroup.Clear();
    }

    /// <summary>
    /// Releases the commands only; the connection was handed in and is not closed here.
    /// </summary>
    public void Dispose()
    {
        insert.Dispose();
        page.Dispose();
        bestRank.Dispose();
        mostKills.Dispose();
        longest.Dispose();
    }

    private SqliteCommand Scalar(string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    /// <summary>
    /// Fractions of a second are dropped, and a time of unspecified kind is taken as local. TryRow
    /// parses this exact format, so the two must change together.
    /// </summary>
    private static string Stamp(DateTime at) =>
        at.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);

    private void Bind(MatchRecord match)
    {
        // Must keep the order of MatchHistorySchema.Columns, or values land in the wrong columns.
        // Floats widen to double here and narrow back to the same float in TryRow.
        object[] row =
        {
            Stamp(match.EndedAt), match.Tutorial ? 1 : 0, match.Seed, match.Rank, match.Fighters, match.Kills,
            (double)match.SecondsSurvived, match.ZonesVisited, match.DamageDealt, match.DamageTaken, match.ShotsFired,
            match.ShotsHit, match.MostUsedWeapon, match.Outcome, match.KilledBy, match.KilledWith, match.KillsByWeapon,
            match.Coins, (double)match.Experience,
        };
        for (int i = 0; i < row.Length; i++)
            values[i].Value = row[i];
    }

    private MatchRecord? ReadLast()
    {
        var last = new List<MatchRecord>(1);
        ReadNewest(0, 1, last);
        return last.Count == 0 ? null : last[0];
    }

    /// <summary>Hands on every readable row; a row that cannot be a match is left out, with one warning a run.</summary>
    private void Read(SqliteDataReader reader, Action<MatchRecord> visit)
    {
        while (reader.Read())
        {
            MatchRecord? match = TryRow(reader);
            if (match != null)
                visit(match);
            else if (!warnedUnreadable)
            {
                // Stays set for the life of this object, so paging over the same row again does
                // not fill the log.
                warnedUnreadable = true;
                Log.Warning("The match history of the profile " + path + " holds a match that cannot be read; it is left out");
            }
        }
    }

    private static MatchRecord? TryRow(SqliteDataReader reader)
    {
        if (reader.GetInt64(19) != 1)
            return null;
        try
        {
            return new MatchRecord
            {
                EndedAt = DateTime.ParseExact(reader.GetString(0), "yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal),
                Tutorial = reader.GetInt64(1) != 0,
                Seed = reader.GetInt32(2),
                Rank = reader.GetInt32(3),
                Fighters = reader.GetInt32(4),
                Kills = reader.GetInt32(5),
                SecondsSurvived = (float)reader.GetDouble(6),
                ZonesVisited = reader.GetInt32(7),
                DamageDealt = reader.GetInt32(8),
                DamageTaken = reader.GetInt32(9),
                ShotsFired = reader.GetInt32(10),
                ShotsHit = reader.GetInt32(11),
                MostUsedWeapon = reader.GetString(12),
                Outcome = reader.GetString(13),
                KilledBy = reader.GetString(14),
                KilledWith = reader.GetString(15),
                KillsByWeapon = reader.GetString(16),
                Coins = reader.GetInt32(17),
                Experience = (float)reader.GetDouble(18),
            };
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            // A row can pass the type check and still fail: an ended_at of "yesterday" is text,
            // but ParseExact throws FormatException.
            return null;
        }
    }
}
