/*
 * Holds counter damages and damage ratios as two arrays, either of which may be null.
 */
namespace Varnis.Data;

public sealed class SimpleBattleCounterAttackData : BaseData
{
    public long[]? CounterDamages { get; set; }
    public float[]? DamageRatios { get; set; }
}
