using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Joins an alliance building rally of the player's alliance; it checks as a castle rally join does.</summary>
public sealed class RallyAllianceBuildingJoin : RallyCastleJoin
{
    protected override SchedulePlayPurposeType Purpose => SchedulePlayPurposeType.RallyAllianceBuildingJoin;

    protected override Packet Request(Rally rally, TroopsArgument troops) => new RallyAllianceBuildingJoinStart { RallyInstanceId = rally.Record.InstanceId, TroopsArgument = troops };
}
