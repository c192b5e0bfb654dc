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
    public const string NotAllyKey = "$str_ui_toast_unable_rein_enemy";
    public const string AlreadyReinforcedKey = "$str_toast_you_ve_already_reinforced_the_target";
    public const string OverCapacityKey = "$str_ui_toast_unable_rein_excess_personnel";
    public const string SuccessKey = "$str_ui_toast_reinforcement_sent";

    public Castle? Castle => Arguments is [Castle castle, ..] ? castle : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public long BeforeTargetAllianceInstanceId => Arguments is [_, _, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    /// <summary>
    /// The castle still stands where the window saw it with its owner known, a slot is free, the owner is still an
    /// ally, the player is not already in it, and the march fits the castle's capacity (exactly filling it is allowed).
    /// </summary>
    protected override bool CheckValid()
    {
        if (GridIndexer.Find<Castle>(BeforeHex) is not { } found || found.UserCenter.Active is not { } owner)
        {
            return Tell(NoTargetKey);
        }

        if (!MarchFree(sound: true) || (found.Record.InstanceId != BeforeTargetInstanceId && !Tell(NoTargetKey)))
        {
            return false;
        }

        var mine = My.User?.Record.AllianceInstanceId ?? 0;
        if (owner.Record.AllianceInstanceId != BeforeTargetAllianceInstanceId)
        {
            AudioSystem.Required.PlaySfx(ErrorSound);
            if (mine != 0 && owner.Record.AllianceInstanceId != mine)
            {
                return Tell(NotAllyKey, sound: false);
            }
        }

        var troops = Builder?.TotalCurrentTroopCount ?? 0;
        return (!found.HeroSquadCenter.ReinforcementSquads.Any(static squad => squad.Record.UserInstanceId == My.UserInstanceId) || Tell(AlreadyReinforcedKey))
            && (owner.Record.ReinforcementMaxQuantity >= Saturating.Add(troops, found.HeroSquadCenter.ReinforcementTroopCount) || Tell(OverCapacityKey))
            && TroopsChosen()
            && (mine == 0 || owner.Record.AllianceInstanceId == mine || Tell(NotAllyKey));
    }

    protected override void DoSend()
    {
        if (Castle is not { } castle || Builder is not { } builder)
        {
            Refuse(NoTargetKey, sound: false);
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
