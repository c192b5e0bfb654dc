using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a scout of the local player to another player's castle, from the castle's scout confirmation.</summary>
/// <remarks>
/// Argument 0: the castle; 1: the sending player; 2 and 3: the castle's instance id and its owner's alliance id when
/// the window opened; 4: the castle's tile then.
/// </remarks>
public sealed class ScoutCastle : MarchCommand
{
    public const string ShieldKey = "$str_ui_msg_protect_effect_impossible_scout";

    public Castle? Castle => Arguments is [Castle castle, ..] ? castle : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected override bool CheckValid()
    {
        if (Castle is not { Record.Deleted: false }
            || GridIndexer.Find<Castle>(BeforeHex) is not { } found
            || found.Record.InstanceId != BeforeTargetInstanceId
            || found.UserCenter.Active is not { } owner)
        {
            return Tell(ScoutNoTargetKey);
        }

        return MarchFree(sound: true)
            && OwnerAllianceUnchanged(owner, BeforeTargetAllianceInstanceId, ScoutSameAllianceKey)
            && (!found.ActionCenter.Shield || Tell(ShieldKey))
            && FoodAtHand(My.User?.OptionValueCenter.GetScoutCost(found) ?? 0)
            && NotOwnAlliance(owner, ScoutSameAllianceKey);
    }

    protected override void DoSend()
    {
        if (Castle is not { } castle)
        {
            Refuse(ScoutNoTargetKey);
            return;
        }

        AudioSystem.Instance?.PlaySfx(ScoutSound);
        SendMarch(new SquadWorldCastleScout { TargetHex = castle.Hex }, castle.Hex, SchedulePlayPurposeType.Scout, isPvE: false);
    }
}
