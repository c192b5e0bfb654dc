namespace Varnis.Client;

/// <summary>The marches of a tower's holder, and those moving to the tower to reinforce it or march on it.</summary>
public sealed class RampartTowerReinforcementSquadCenter(RampartTower owner)
{
    private static HeroSquadManager? Squads => GameManager.Required.Managers.HeroSquadManager;

    public IEnumerable<HeroSquad> All => Squads?.FindAllByUser(owner.Record.OccupiedUserInstanceId) ?? [];

    public bool Playing => All.Any();

    public IEnumerable<HeroSquad> ReinforcedSquads => (Squads?.FindAllByTargetHex(owner.Hex) ?? [])
        .Where(static squad => squad.ScheduleCenter.Reinforcing || squad.ScheduleCenter.Marching);

    public IEnumerable<HeroSquad> Reinforcing => ReinforcedSquads.Where(static squad => squad.ScheduleCenter.Reinforcing);

    public IEnumerable<HeroSquad> Walking => ReinforcedSquads.Where(static squad => squad.ScheduleCenter.Marching);
}
