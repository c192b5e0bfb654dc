/*
 * Names whom a buff reaches: all lords, its owner or lords in the territory.
 */
namespace Varnis.Data;

public enum BuffTargetType
{
    AllLords = 0,
    BuffOwner = 1,
    LordsInTerritory = 2,
}
