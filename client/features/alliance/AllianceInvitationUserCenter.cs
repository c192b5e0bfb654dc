namespace Varnis.Client;

/// <summary>The player an invitation is addressed to.</summary>
public sealed class AllianceInvitationUserCenter(AllianceInvitation owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
