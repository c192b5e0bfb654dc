namespace Varnis.Client;

/// <summary>The player who owns the guardian; none when the client holds no such player.</summary>
public sealed class GuardianUserCenter(Guardian owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
