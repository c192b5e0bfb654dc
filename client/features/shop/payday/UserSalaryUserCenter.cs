namespace Varnis.Client;

/// <summary>The player a salary belongs to.</summary>
public sealed class UserSalaryUserCenter(UserSalary owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
