/*
 * Names festival kinds, with biweekly and boss raid festivals apart from PointFestival.
 */
namespace Varnis.Data;

public enum FestivalType
{
    BiweeklyPointFestival = 0,
    BossRaidPointFestival = 1,
    PointFestival = 2,
}
