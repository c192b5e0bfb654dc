/*
 * Numbers three categories without a None; an unset value is Battle.
 */
namespace Varnis.Data;

public enum CategoryType
{
    Battle = 0,
    Management = 1,
    Balanced = 2,
}
