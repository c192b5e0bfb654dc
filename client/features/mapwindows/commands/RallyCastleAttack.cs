using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Starts a rally of the local player's alliance against another player's castle, from the rally popup.</summary>
/// <remarks>
/// Argument 0: the castle now on the remembered tile; 1: the gathering time; 2: the leading player; 3 and 4: the
/// castle's instance id and its owner's alliance id when the popup opened; 5: the castle's tile then.
/// </remarks>
public sealed class RallyCastleAttack : RallyAttackCommand
{
    public const string SameAllianceKey = "$str_ui_toast_myalliance_no_attack";
    public const string ShieldedKey = "$str_ui_msg_protect_effect_impossible_attack";
    public const string TargetWithoutHallKey = "$str_toast_cannot_rally_enemy_has_no_embassy";

    public Castle? Castle => Arguments is [Castle castle, ..] ? castle : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override bool CheckValid()
    {
        if (Castle is not { Record.Deleted: false })
        {
            return Tell(NoTargetKey);
        }

        if (!HallOfAllianceBuilt() || !HallOfWarBuilt() || !MarchFree(sound: false))
        {
            return false;
        }

        if (GridIndexer.Find<Castle>(BeforeHex) is not { } found || found.Record.InstanceId != BeforeTargetInstanceId || found.UserCenter.Active is not { } owner)
        {
            return Tell(NoTargetKey);
        }

        return OwnerAllianceUnchanged(owner, BeforeTargetAllianceInstanceId, SameAllianceKey)
            && InAlliance()
            && NotOwnAlliance(owner, SameAllianceKey)
            && (!found.ActionCenter.Shield || Tell(ShieldedKey))
            && TroopsChosen();
    }

    /// <summary>The request carries the castle's record tile; the predicted march waits at home for the castle's own tile.</summary>
    protected override void DoSend()
    {
        // With the checks off the castle may be missing; the request needs its record.
        if (Castle is not { } castle || Builder is not { } builder)
        {
            Refuse(NoTargetKey);
            return;
        }

        SendMarch(
            new RallyCastleAttackStart { ExpiredTime = ExpiredTime, TargetCastleInstanceId = castle.Record.InstanceId, TargetHex = castle.Record.Hex, TroopsArgument = builder.TroopsArgument },
            castle.Hex,
            SchedulePlayPurposeType.RallyCastleBattle,
            isPvE: false);
    }

    /// <summary>A target whose owner has no hall of alliance cannot be rallied against; any other retry means the target changed.</summary>
    protected override void OnRetry(RetryReasonType reason) =>
        Refuse(reason == RetryReasonType.RallyTargetNoHallOfAlliance ? TargetWithoutHallKey : "$str_ui_target_info_change", sound: false);
}
