using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a march of the local player to station at a building of his alliance, from the march window.</summary>
/// <remarks>
/// Argument 0: the alliance building; 1: the sending player; 2: the building's instance id when it was chosen; 3: its
/// tile then.
/// </remarks>
public sealed class AllianceBuildingVisit : MarchCommand
{
    public const string NoTargetKey = "$str_ui_toast_no_target";

    public AllianceBuilding? AllianceBuilding => Arguments is [AllianceBuilding building, ..] ? building : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected override bool CheckValid()
    {
        if (!MarchFree(sound: false))
        {
            return false;
        }

        if (GridIndexer.Find<AllianceBuilding>(BeforeHex) is not { } found)
        {
            return Tell(NoTargetKey);
        }

        return TroopsChosen()
            && (My.User?.Record.AllianceInstanceId is > 0 || Tell(CmdSendTroops.NeedAllianceKey))
            && (found.Record.InstanceId == BeforeTargetInstanceId || Tell(NoTargetKey));
    }

    protected override void DoSend()
    {
        // With the checks off the building may be missing; the request needs its tile.
        if (AllianceBuilding is not { } building || Builder is not { } builder)
        {
            Refuse(NoTargetKey);
            return;
        }

        SendMarch(
            new SquadWorldAllianceBuildingVisit { TargetHex = building.Record.Hex, TroopsArgument = builder.TroopsArgument },
            building.Record.Hex,
            SchedulePlayPurposeType.AllianceBuildingVisit,
            isPvE: false);
    }
}
