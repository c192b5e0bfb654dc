using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The sites a player's marches are gathering at, in the order of the marches.</summary>
public sealed class UserTreasureCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<HeroSquad> HeroSquads => Owner.HeroSquadCenter.All;

    /// <summary>For each gathering march (harvest or harvest battle), the site that names it as its gatherer; a new list.</summary>
    public List<Treasure> All
    {
        get
        {
            var sites = new List<Treasure>();
            foreach (var march in HeroSquads)
            {
                if (march.Record.HeroSquadPurpose is SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.HarvestBattle
                    && Managers.TreasureManager.FindByHeroSquadInstanceId(march.Record.InstanceId) is { } site)
                {
                    sites.Add(site);
                }
            }

            return sites;
        }
    }
}
