using Core;

namespace Varnis.Client;

/// <summary>The player's place on the hero road: deck, current stage and the chapter reward's last collection.</summary>
public sealed class UserHeroRoadCurrentInfoCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<HeroRoadCurrentInfo> CurrentInfos => Managers.HeroRoadCurrentInfoManager.FindAllByUser(Owner.Record.InstanceId);

    public HeroRoadCurrentInfo? CurrentInfo => Managers.HeroRoadCurrentInfoManager.FindByUser(Owner.Record.InstanceId);
}
