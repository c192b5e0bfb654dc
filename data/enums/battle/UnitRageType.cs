/*
 * Names unit rage triggers; Damage is 1 as in RageType, but 0 means Hit here and Tick there.
 */
namespace Varnis.Data;

public enum UnitRageType
{
    Hit = 0,
    Damage = 1,
}
