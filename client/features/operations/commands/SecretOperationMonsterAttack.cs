using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a march of the local player against the monster placed for a secret operation.</summary>
/// <remarks>
/// Argument 0: the mission; 1: the sending player; 2: the monster's instance id when the window opened; 3: the
/// monster's tile then.
/// </remarks>
public sealed class SecretOperationMonsterAttack : MarchCommand
{
    public const string NoTargetKey = "$str_ui_toast_no_target_monster";
    public const string ChangedKey = "$str_ui_target_info_change";
    public const string LackApKey = "$str_ui_ParticipationImpossible_LackAP";
    public const string InActionKey = "$str_msg_error_already_operation_in_action";
    private const string IndicatorStep = "AttackPrepare";

    public SecretOperationMission? SecretOperationMission => Arguments is [SecretOperationMission mission, ..] ? mission : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    private MonsterSquad? Monster => SecretOperationMission?.MonsterSquadCenter.SecretOperationMonsterSquad;

    protected override bool CheckValid()
    {
        if (SecretOperationMission is not { IsExpired: false } || Monster is not { } monster)
        {
            return false;
        }

        if (!MarchFree(sound: false))
        {
            return false;
        }

        if (monster.Record.Cleared || monster.Record.Deleted)
        {
            return Tell(NoTargetKey);
        }

        if (!monster.SecretOperationMissionCenter.Valid)
        {
            return Tell(ChangedKey);
        }

        if (GridIndexer.Find<MonsterSquad>(BeforeHex) is not { } found || found.Record.InstanceId != BeforeTargetInstanceId)
        {
            return Tell(NoTargetKey);
        }

        return ActionPointsEnough(found.Data.ActionPointCost) && TroopsChosen() && NotInAction(BeforeHex);
    }

    /// <summary>The lord's action points cover the cost; a player without a balance record has none.</summary>
    public static bool ActionPointsEnough(long cost) => (My.User?.ActionPointCenter.LordAp?.Record.ActionPoint ?? 0) >= cost || Tell(LackApKey);

    /// <summary>None of the player's marches is already bound for the tile.</summary>
    public static bool NotInAction(Hex hex) => !(My.User?.HeroSquadCenter.All ?? []).Any(march => march.Record.TargetEventHex == hex) || Tell(InActionKey);

    protected override void DoSend()
    {
        IndicatorSystem.Required.ConfirmIndicator(IndicatorStep);
        if (SecretOperationMission is not { } mission || Monster is not { } monster || Builder is not { } builder)
        {
            Cancel();
            return;
        }

        var hex = monster.Record.Hex;
        var request = new SecretOperationMonsterSquadVisit { SecretOperationMissionInstanceId = mission.Record.InstanceId, TargetHex = hex, TroopsArgument = builder.TroopsArgument };
        if (SendMarch(request, hex, SchedulePlayPurposeType.SecretOperationMonsterBattle, isPvE: true))
        {
            UiSystem.Required.Close<HeroSquadBuilderPopup>();
        }
    }
}
