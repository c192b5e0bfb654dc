namespace Varnis.Client;

/// <summary>
/// The leader's march and the troops a rally has gathered, whatever its kind; marches not held locally count nothing.
/// </summary>
public abstract class RallySquadCenter(Rally owner)
{
    /// <summary>The leader's march, when held locally.</summary>
    public HeroSquad? ActiveHeroSquad => GameManager.Required.Managers.HeroSquadManager.FindByInstanceId(owner.Record.HeroSquadInstanceId);

    public User? RequestUser => owner.UserCenter.Active;

    /// <summary>The troops of the joined marches and of the leader's march.</summary>
    public long TotalJoinedTroopCount => owner.JoinedHeroSquads.Sum(static squad => squad.DivisionCenter.TotalTroopCount) + (ActiveHeroSquad?.DivisionCenter.TotalTroopCount ?? 0);

    /// <summary>The gathered troops pass the cap; exactly at the cap is not passing it.</summary>
    public bool IsOverflowAssembleTroopCount => owner.Record.AssembleTroopCountMax < TotalJoinedTroopCount;
}
