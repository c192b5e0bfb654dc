/*
 * Separates monster troops from user troops, with None as the default.
 */
namespace Varnis.Data;

public enum TroopGroupType
{
    None = 0,
    Monster = 1,
    User = 2,
}
