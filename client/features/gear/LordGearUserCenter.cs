namespace Varnis.Client;

/// <summary>The player who owns the gear; none for a placeholder.</summary>
public sealed class LordGearUserCenter(LordGear owner)
{
    public User? Active => owner.IsHave ? GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId) : null;
}
