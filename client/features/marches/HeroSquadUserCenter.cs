namespace Varnis.Client;

/// <summary>The player a march belongs to.</summary>
public sealed class HeroSquadUserCenter(HeroSquad owner)
{
    public User? Active => GameManager.Instance?.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
