namespace Varnis.Client;

/// <summary>The battle a march takes part in, as its record names it.</summary>
public sealed class HeroSquadBattleCenter(HeroSquad owner)
{
    public Battle? Active => owner.Record.BattleInstanceId == 0 ? null : GameManager.Required.Managers.BattleManager.FindByInstanceId(owner.Record.BattleInstanceId);
}
