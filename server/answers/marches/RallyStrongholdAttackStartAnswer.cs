using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A rally against a stronghold: the stronghold named stands on the tile named and has not expired. The leader's
/// march waits at home while the rally gathers.
/// </summary>
internal sealed class RallyStrongholdAttackStartAnswer : Answer<RallyStrongholdAttackStart>
{
    protected override Packet Reply(RallyStrongholdAttackStart request, AnswerContext context)
    {
        if (RallyStart.Refusal(context) is { } refused)
        {
            return refused;
        }
        if (context.World.Map.Find(MapFamilies.Stronghold, request.TargetStrongholdInstanceId) is not RecordSite<StrongholdDataRecord> stronghold
            || stronghold.Hex != request.TargetHex || stronghold.Record.ExpireTime <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        if (RallyStart.Gathering(request.ExpiredTime) is not { } gathering)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var rally = RallyStart.Record(context, RallyType.StrongholdAttack, stronghold.Hex, stronghold.InstanceId, stronghold.Record.DataKey, gathering);
        return MarchDeparture.Start(context, SchedulePlayPurposeType.RallyStrongholdBattle, stronghold.Hex, stronghold.InstanceId, request.TroopsArgument, rally);
    }
}
