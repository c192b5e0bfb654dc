namespace Varnis.Client;

/// <summary>The player a research skill's record names.</summary>
public sealed class ResearchSkillUserCenter(ResearchSkill owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
