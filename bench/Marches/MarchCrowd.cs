using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Marches;

/// <summary>A crowd's reply: marches walking an hour toward the east from tiles within a few of a centre.</summary>
public static class MarchCrowd
{
    private const int Spread = 8;

    /// <summary>
    /// The round's marches, set out at <paramref name="start"/>, keyed from <paramref name="firstId"/> plus 10,000 a
    /// round so each round's are new; the same round and start give the same marches, so its deletion names the marches
    /// it made in the state they were in, as the server deletes a march.
    /// </summary>
    public static HeroSquadDataRecord[] Records(Hex center, int count, long firstId, int round, DateTime start, bool deleted)
    {
        var random = new Random(round);
        var records = new HeroSquadDataRecord[count];
        for (var i = 0; i < count; i++)
        {
            var from = new Hex(center.X + random.Next(-Spread, Spread + 1), center.Y + random.Next(-Spread, Spread + 1));
            records[i] = new HeroSquadDataRecord
            {
                InstanceId = firstId + (round * 10_000) + i,
                UserInstanceId = 1000 + (i % 50),
                HeroSquadPurpose = SchedulePlayPurposeType.CastleBattle,
                HeroSquadState = HeroSquadStateType.Moving,
                LastHex = from,
                TargetEventHex = new Hex(from.X + 20, from.Y + 10),
                StateChangeStartTime = start,
                StateChangeEndTime = start.AddHours(1),
                MovingEvents = [(0f, start, MovingEventType.Start)],
                Deleted = deleted,
            };
        }

        return records;
    }

    /// <summary>
    /// A crowd the march watcher holds: from tiles within a few of the centre towards <paramref name="castle"/>, the
    /// local player's, every other march a hostile attack of a player of no alliance, the rest reinforcements and
    /// transports of the players of <paramref name="allies"/>; arriving in half an hour. Keyed and repeated as
    /// <see cref="Records"/>'s.
    /// </summary>
    public static HeroSquadDataRecord[] Watched(Hex center, Hex castle, int count, long firstId, int round, DateTime start, bool deleted, IReadOnlyList<long> allies)
    {
        var random = new Random(round);
        var records = new HeroSquadDataRecord[count];
        for (var i = 0; i < count; i++)
        {
            var from = new Hex(center.X + random.Next(-Spread, Spread + 1), center.Y + random.Next(-Spread, Spread + 1));
            var hostile = i % 2 == 0;
            records[i] = new HeroSquadDataRecord
            {
                InstanceId = firstId + (round * 10_000) + i,
                UserInstanceId = hostile ? 1000 + (i % 50) : allies[i % allies.Count],
                HeroSquadPurpose = hostile ? SchedulePlayPurposeType.CastleBattle : i % 4 == 1 ? SchedulePlayPurposeType.ReinforcementCastle : SchedulePlayPurposeType.Transport,
                HeroSquadState = HeroSquadStateType.Moving,
                LastHex = from,
                TargetEventHex = castle,
                StateChangeStartTime = start,
                StateChangeEndTime = start.AddMinutes(30),
                MovingEvents = [(0f, start, MovingEventType.Start)],
                Deleted = deleted,
            };
        }

        return records;
    }
}
