namespace Varnis.Client;

/// <summary>The alliance that sent an invitation.</summary>
public sealed class AllianceInvitationAllianceCenter(AllianceInvitation owner)
{
    public Alliance? Active => GameManager.Required.Managers.AllianceManager.FindByInstanceId(owner.Record.AllianceInstanceId);
}
