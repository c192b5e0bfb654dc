using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Starts a rally of the local player's alliance against another alliance's building, from its rally popup.</summary>
/// <remarks>
/// Argument 0: the building; 1: the gathering time; 2: the leading player; 3: the building's instance id when the
/// popup opened; 4: its tile then.
/// </remarks>
public sealed class RallyAllianceBuildingAttack : RallyAttackCommand
{
    public const string NeedAllianceKey = "$str_ui_toast_station_need_alliance";

    public AllianceBuilding? AllianceBuilding => Arguments is [AllianceBuilding building, ..] ? building : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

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
            && (My.User?.Record.AllianceInstanceId is not (null or 0) || Tell(NeedAllianceKey))
            && (found.Record.InstanceId == BeforeTargetInstanceId || Tell(NoTargetKey));
    }

    /// <summary>The leader's march waits at home as a rally leader; its purpose lets the server's march replace it.</summary>
    protected override void DoSend()
    {
        if (AllianceBuilding is not { } building || Builder is not { } builder)
        {
            Refuse(NoTargetKey);
            return;
        }

        SendMarch(
            new RallyAllianceBuildingAttackStart { ExpiredTime = ExpiredTime, TargetHex = building.Record.Hex, TroopsArgument = builder.TroopsArgument },
            building.Record.Hex,
            SchedulePlayPurposeType.RallyAllianceBuildingBattle,
            isPvE: false);
    }
}
