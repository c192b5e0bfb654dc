namespace Varnis.Client;

/// <summary>The link of a battle to the marches that fight it.</summary>
public sealed class BattleHeroSquadCenter(Battle owner)
{
    public HeroSquad? Active => GameManager.Instance?.Managers.HeroSquadManager.FindByBattleInstanceId(owner.Record.InstanceId);

    public IEnumerable<HeroSquad> All => GameManager.Instance?.Managers.HeroSquadManager.FindByBattleId(owner.Record.InstanceId) ?? [];
}
