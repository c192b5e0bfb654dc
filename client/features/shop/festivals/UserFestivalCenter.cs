using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The festivals a player sees, and the kingdom's biweekly festival among them.</summary>
public sealed class UserFestivalCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Festival> All => Managers.FestivalManager.All;

    public Festival? BiweeklyFestivalRank => All.FirstOrDefault(static festival => festival.Data?.FestivalType == FestivalType.BiweeklyPointFestival);
}
