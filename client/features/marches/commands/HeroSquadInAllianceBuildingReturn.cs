namespace Varnis.Client;

/// <summary>
/// Calls a squad stationed in an alliance building back: the request names the building on the squad's target tile,
/// and the squad shows its withdrawal at once, without waiting for the answer. With no building on that tile
/// nothing is sent.
/// </summary>
/// <remarks>Argument 0: the stationed squad.</remarks>
public sealed class HeroSquadInAllianceBuildingReturn : Command
{
    public const string WithdrawnKey = "$str_toast_msg_withdraw_success";

    protected override void OnStart()
    {
        if (Arguments is not [HeroSquad squad, ..])
        {
            Logger.WriteExceptionLine("NO SQUAD.");
            Cancel();
            return;
        }

        if (GameManager.Required.Managers.AllianceBuildingManager.FindByHex(squad.TargetHex) is not { } building)
        {
            Logger.WriteWarningLine("NO ALLIANCE BUILDING AT " + squad.TargetHex);
            Cancel();
            return;
        }

        var sent = SendAndWait(
            new Packets.HeroSquadReturnInAllianceBuilding { AllianceBuildingInstanceId = building.Record.InstanceId, HeroSquadInstanceId = squad.Record.InstanceId },
            () =>
            {
                UiSystem.Required.ShowMessage(WithdrawnKey);
                Ok();
            },
            Cancel,
            _ => Cancel());
        if (sent)
        {
            squad.SetStepWithdrawStart();
        }
    }
}
