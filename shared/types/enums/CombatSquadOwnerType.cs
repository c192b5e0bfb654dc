/*
 * Names one kind of squad owner, Stronghold, also the default value.
 */
namespace Varnis.Shared;

public enum CombatSquadOwnerType
{
    Stronghold = 0,
}
