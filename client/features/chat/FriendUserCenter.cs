namespace Varnis.Client;

/// <summary>The other player of a relation, as far as the client holds them.</summary>
public sealed class FriendUserCenter(Friend owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.TargetUserInstanceId);
}
