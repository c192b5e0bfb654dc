namespace Varnis.Client;

/// <summary>The player behind a membership.</summary>
public sealed class AllianceMemberUserCenter(AllianceMember owner)
{
    /// <summary>The member's player among the client's users, or none.</summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
