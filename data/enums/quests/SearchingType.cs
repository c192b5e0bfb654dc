/*
 * Numbers the kinds of search target; the default value means EventMonster.
 */
namespace Varnis.Data;

public enum SearchingType
{
    EventMonster = 0,
    Monster = 1,
    Resource = 2,
    Stronghold = 3,
}
