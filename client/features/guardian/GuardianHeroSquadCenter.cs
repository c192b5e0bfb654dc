namespace Varnis.Client;

/// <summary>The march the guardian goes with: none while it is at home, whatever its record's target still names.</summary>
public sealed class GuardianHeroSquadCenter(Guardian owner)
{
    public HeroSquad? Active => owner.ScheduleCenter.CurrentStep == GuardianScheduleCenter.StepType.Reserved
        ? null
        : GameManager.Required.Managers.HeroSquadManager.FindByInstanceId(owner.Record.TargetInstanceId);
}
