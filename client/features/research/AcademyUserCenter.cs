namespace Varnis.Client;

/// <summary>The player an academy's record names.</summary>
public sealed class AcademyUserCenter(Academy owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
