using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends troops of the local player to help defend an ally's castle, from the castle's window.</summary>
/// <remarks>
/// Argument 0: the castle now on the remembered tile; 1: the sending player; 2 and 3: the castle's instance id and
/// its owner's alliance id when the window opened; 4: the castle's tile then.
/// </remarks>
public sealed class CastleReinforcement : MarchCommand
{
    public const string NoTargetKey = "$str_ui_toast_no_target";
    public const string NotAllyKey = "$str_ui_toast_unable_reinforce_enemy";
    public const string SuccessKey = "$str_ui_toast_reinforcement_sent";

    public Castle? Castle => Arguments is [Castle castle, ..] ? castle : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected override bool CheckValid()
    {
        if (GridIndexer.Find<Castle>(BeforeHex) is not { } found || found.UserCenter.Active is null || found.Record.InstanceId != BeforeTargetInstanceId)
        {
            return Tell(NoTargetKey);
        }

        return (My.GetTeamType(found) == TeamType.Ally || Tell(NotAllyKey)) && MarchFree(sound: false) && TroopsChosen();
    }

    protected override void DoSend()
    {
        if (Castle is not { } castle || Builder is not { } builder)
        {
            Refuse(NoTargetKey);
            return;
        }

        OnOk -= TellSuccess;
        OnOk += TellSuccess;
        SendMarch(
            new SquadWorldReinforcementCastle { TargetCastleInstanceId = castle.Record.InstanceId, TargetHex = castle.Record.Hex, TroopsArgument = builder.TroopsArgument },
            castle.Hex,
            SchedulePlayPurposeType.ReinforcementCastle,
            isPvE: false);
    }

    // The success is told when the command ends well, that is when the reply brought the march.
    private static void TellSuccess(Command command) => ClientWindows.Current.ShowMessage(SuccessKey);
}
