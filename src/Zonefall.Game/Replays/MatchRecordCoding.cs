/*
 * Turns one match record, or its absence, into a flat run of binary fields and back. A leading
 * boolean says whether a record follows, and Write and Read must go through the fields in the same
 * order with the same types, because nothing in the bytes names them. ProfileSnapshot stores this
 * row as the last of its own data.
 */
using Zonefall.Engine.Platform;

namespace Zonefall.Game.Replays;

/// <summary>A row of the match history in a replay: the profile's latest match when the recorded one began.</summary>
internal static class MatchRecordCoding
{
    public static void Write(BinaryWriter writer, MatchRecord? match)
    {
        writer.Write(match is not null);
        if (match is null)
            return;
        // The time is kept as UTC ticks, so a local EndedAt is converted here and Read can mark
        // the value as UTC without storing its kind.
        writer.Write(match.EndedAt.ToUniversalTime().Ticks);
        writer.Write(match.Tutorial);
        writer.Write(match.Seed);
        writer.Write(match.Rank);
        writer.Write(match.Fighters);
        writer.Write(match.Kills);
        writer.Write(match.SecondsSurvived);
        writer.Write(match.ZonesVisited);
        writer.Write(match.DamageDealt);
        writer.Write(match.DamageTaken);
        writer.Write(match.ShotsFired);
        writer.Write(match.ShotsHit);
        writer.Write(match.MostUsedWeapon);
        writer.Write(match.Outcome);
        writer.Write(match.KilledBy);
        writer.Write(match.KilledWith);
        writer.Write(match.KillsByWeapon);
        writer.Write(match.Coins);
        writer.Write(match.Experience);
    }

    public static MatchRecord? Read(BinaryReader reader)
    {
        if (!reader.ReadBoolean())
            return null;
        var ticks = reader.ReadInt64();
        // Checked first because the DateTime constructor would answer such ticks with
        // ArgumentOutOfRangeException, while damaged data is reported here as
        // InvalidDataException.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            throw new InvalidDataException("a match that ended at no possible time");
        // Initializers run in the order written, so moving one of these lines changes which bytes
        // it reads.
        return new MatchRecord
        {
            EndedAt = new DateTime(ticks, DateTimeKind.Utc),
            Tutorial = reader.ReadBoolean(),
            Seed = reader.ReadInt32(),
            Rank = reader.ReadInt32(),
            Fighters = reader.ReadInt32(),
            Kills = reader.ReadInt32(),
            SecondsSurvived = reader.ReadSingle(),
            ZonesVisited = reader.ReadInt32(),
            DamageDealt = reader.ReadInt32(),
            DamageTaken = reader.ReadInt32(),
            ShotsFired = reader.ReadInt32(),
            ShotsHit = reader.ReadInt32(),
            MostUsedWeapon = reader.ReadString(),
            Outcome = reader.ReadString(),
            KilledBy = reader.ReadString(),
            KilledWith = reader.ReadString(),
            KillsByWeapon = reader.ReadString(),
            Coins = reader.ReadInt32(),
            Experience = reader.ReadSingle(),
        };
    }
}
