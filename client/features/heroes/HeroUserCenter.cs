namespace Varnis.Client;

/// <summary>The player who owns a hero.</summary>
public sealed class HeroUserCenter(Hero owner)
{
    /// <summary>The owner among the client's users; none for a dummy hero (user id 0) or an unknown player.</summary>
    public User? Active => owner.Record.UserInstanceId == 0 ? null : GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
