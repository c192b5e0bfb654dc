namespace Varnis.Client;

/// <summary>The player an academy's record names.</summary>
public sealed class AcademyUserCenter(Academy owner)
{
    public User? Active => GameManager.Instance?.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
