using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// An attack on the monster squad standing on the tile named: the monster must still be there and the lord must hold
/// its action point cost, which is taken when the march leaves.
/// </summary>
internal sealed class SquadWorldMonsterSquadVisitAnswer : Answer<SquadWorldMonsterSquadVisit>
{
    protected override Packet Reply(SquadWorldMonsterSquadVisit request, AnswerContext context)
    {
        if (Monster(context, request.TargetHex) is not { } monster || SampleTables.Monster(monster.Record.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        var realm = SampleTables.Realm(SamplePlayer.RealmDataKey);
        var lord = context.Player.LordState;
        if (lord.ActionPointsAt(context.UtcNow, realm) < row.ActionPointCost)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughActionPoints);
        }
        var sent = MarchDeparture.Start(context, SchedulePlayPurposeType.MonsterBattle, monster.Hex, monster.InstanceId, request.TroopsArgument);
        if (sent is not MyGameDataReply { Error: false } reply)
        {
            return sent;
        }
        lord.AddActionPoints(-row.ActionPointCost, context.UtcNow, realm);
        var points = lord.ActionPointRecord(context.UtcNow);
        context.Changed(points, points.InstanceId);
        reply.ActionPointDataRecords = [points];
        return reply;
    }

    /// <summary>The monster squad standing on the tile, neither beaten, cleared nor gone, or none.</summary>
    public static RecordSite<MonsterSquadDataRecord>? Monster(AnswerContext context, Hex hex)
    {
        if (!MapBounds.IsOnMap(hex))
        {
            return null;
        }
        var found = new List<MapSite>();
        context.World.Map.Tiles.FindWithin(hex, 0, found);
        return found.OfType<RecordSite<MonsterSquadDataRecord>>()
            .FirstOrDefault(s => s.Hex == hex && s.Record is { Deleted: false, Cleared: false } && !BeatenMonsters.Beaten(context, s));
    }
}
