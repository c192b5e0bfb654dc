namespace Varnis.Client;

/// <summary>The player who holds the talent's points; none for a placeholder.</summary>
public sealed class LordTalentUserCenter(LordTalent owner)
{
    public User? Active => owner.Record.UserInstanceId == 0 ? null : GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
