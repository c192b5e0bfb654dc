/*
 * Row giving the maximum of a named status component per troop category.
 */
namespace Varnis.Data;

public sealed class TrainingMaxStatData : BaseData
{
    public TroopCategory TroopCategory { get; set; }
    public string? ComponentName { get; set; }
    public float StatusMax { get; set; }
}
