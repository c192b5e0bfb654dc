using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a march of the local player to the rescue camp placed for a secret operation; it needs no troops.</summary>
/// <remarks>
/// Argument 0: the mission; 1: the sending player; 2: the camp's instance id when the window opened; 3: the camp's
/// tile then.
/// </remarks>
public sealed class SecretOperationRescueCampStart : MarchCommand
{
    public const string NoTargetKey = "$str_ui_toast_no_target";

    public SecretOperationMission? SecretOperationMission => Arguments is [SecretOperationMission mission, ..] ? mission : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    private Treasure? Camp => SecretOperationMission?.RescueCampCenter.SecretOperationRescueCamp;

    protected override bool CheckValid()
    {
        if (SecretOperationMission is not { IsExpired: false } || Camp is not { } camp)
        {
            return false;
        }

        if (camp.Record.Deleted || GridIndexer.Find<Treasure>(BeforeHex) is not { } found || found.Record.InstanceId != BeforeTargetInstanceId)
        {
            return Tell(NoTargetKey);
        }

        if (!found.SecretOperationMissionCenter.Valid)
        {
            return Tell(SecretOperationMonsterAttack.ChangedKey);
        }

        return SecretOperationMonsterAttack.ActionPointsEnough(found.SecretOperationMissionCenter.ActionPointCost)
            && MarchFree(sound: true)
            && SecretOperationMonsterAttack.NotInAction(BeforeHex);
    }

    protected override void DoSend()
    {
        if (SecretOperationMission is not { } mission || Camp is not { } camp)
        {
            Cancel();
            return;
        }

        var hex = camp.Record.Hex;
        SendMarch(new SecretOperationRescueCampVisit { SecretOperationMissionInstanceId = mission.Record.InstanceId, TargetHex = hex }, hex, SchedulePlayPurposeType.SecretOperationRescueCamp, isPvE: false, sound: false);
    }

    // The server's refusal of a visit is told without the error sound.
    protected override void OnFailed() => Refuse(SecretOperationMonsterAttack.ChangedKey, sound: false);
}
