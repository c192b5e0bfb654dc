/*
 * Names conditions for opening a barter; Always is the default, so unset means unconditional.
 */
namespace Varnis.Data;

public enum BarterAccessConditionType
{
    Always = 0,
    HeroRoadChapter = 1,
    VipLevel = 2,
}
