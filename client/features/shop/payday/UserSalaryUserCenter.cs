namespace Varnis.Client;

/// <summary>The player a salary belongs to.</summary>
public sealed class UserSalaryUserCenter(UserSalary owner)
{
    public User? Active => GameManager.Instance?.Managers?.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
