using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>A gathering march to the resource site on the tile named, which must still hold something.</summary>
internal sealed class SquadWorldTreasureVisitAnswer : Answer<SquadWorldTreasureVisit>
{
    protected override Packet Reply(SquadWorldTreasureVisit request, AnswerContext context) =>
        Site(context, request.TargetHex) is { } site
            ? MarchDeparture.Start(context, SchedulePlayPurposeType.Harvest, site.Hex, site.InstanceId, request.TroopsArgument)
            : AnswerContext.Refusal(RefusalCodes.NoTarget);

    /// <summary>The resource site standing on the tile with something left to gather, or none.</summary>
    public static RecordSite<TreasureDataRecord>? Site(AnswerContext context, Varnis.Shared.HexLibrary.Hex hex) =>
        MapTargets.On(context, hex).OfType<RecordSite<TreasureDataRecord>>()
            .FirstOrDefault(s => s.Record is { Deleted: false, Cleared: false, Quantity: > 0 });
}
