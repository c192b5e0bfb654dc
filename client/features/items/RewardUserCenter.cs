namespace Varnis.Client;

/// <summary>The player a reward was granted to.</summary>
public sealed class RewardUserCenter(Reward owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
