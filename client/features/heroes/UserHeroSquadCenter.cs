using Core;

namespace Varnis.Client;

/// <summary>The player's marches and the troops they carry.</summary>
public sealed class UserHeroSquadCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<HeroSquad> All => Managers.HeroSquadManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<HeroSquad> HeroSquads => All;

    /// <summary>The troops out on the player's marches.</summary>
    public long PlayingCount => All.Sum(static squad => squad.DivisionCenter.TotalTroopCount);
}
