using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a march of the local player against another player's castle, from the castle's window.</summary>
/// <remarks>
/// Argument 0: the castle now on the remembered tile; 1: the sending player; 2 and 3: the castle's instance id and
/// its owner's alliance id when the window opened; 4: the castle's tile then.
/// </remarks>
public sealed class CastleAttack : MarchCommand
{
    private const string NoTargetKey = "$str_ui_toast_no_target";
    private const string SameAllianceKey = "$str_ui_toast_myalliance_no_attack";

    public Castle? Castle => Arguments is [Castle castle, ..] ? castle : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected override bool CheckValid()
    {
        if (!MarchFree(sound: false))
        {
            return false;
        }

        if (GridIndexer.Find<Castle>(BeforeHex) is not { } found || found.UserCenter.Active is not { } owner || found.Record.InstanceId != BeforeTargetInstanceId)
        {
            return Tell(NoTargetKey);
        }

        return OwnerAllianceUnchanged(owner, BeforeTargetAllianceInstanceId, SameAllianceKey)
            && TroopsChosen()
            && (!found.ActionCenter.Shield || Tell("$str_ui_msg_protect_effect_impossible_attack"))
            && NotOwnAlliance(owner, SameAllianceKey);
    }

    /// <summary>The request carries the castle's record tile; the predicted march heads for the castle's own tile.</summary>
    protected override void DoSend() => DoAttack();

    private void DoAttack()
    {
        // With the checks off the castle may be missing; the request needs its record.
        if (Castle is not { } castle || Builder is not { } builder)
        {
            Refuse(NoTargetKey);
            return;
        }

        SendMarch(
            new SquadWorldCastleVisit { TargetCastleInstanceId = castle.Record.InstanceId, TargetHex = castle.Record.Hex, TroopsArgument = builder.TroopsArgument },
            castle.Hex,
            SchedulePlayPurposeType.CastleBattle,
            isPvE: false);
    }
}
