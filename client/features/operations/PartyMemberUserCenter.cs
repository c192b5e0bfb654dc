namespace Varnis.Client;

/// <summary>The player of a membership; none while that player's record is not loaded.</summary>
public sealed class PartyMemberUserCenter(PartyMember owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
