namespace Varnis.Client;

/// <summary>The link of a battle to the marches that fight it.</summary>
public sealed class BattleHeroSquadCenter(Battle owner)
{
    public HeroSquad? Active => GameManager.Required.Managers.HeroSquadManager.FindByBattleInstanceId(owner.Record.InstanceId);

    public IEnumerable<HeroSquad> All => GameManager.Required.Managers.HeroSquadManager.FindByBattleId(owner.Record.InstanceId) ?? [];
}
