namespace Varnis.Client;

/// <summary>The player who owns the skill's guardian; none when the guardian is not held (a display-only one).</summary>
public sealed class GuardianSkillUserCenter(GuardianSkill owner)
{
    public Guardian? Guardian => GameManager.Required.Managers.GuardianManager.FindByInstanceId(owner.Record.GuardianInstanceId);

    public User? Active => Guardian?.UserCenter.Active;
}
