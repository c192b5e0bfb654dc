/*
 * Holds one numeric value for each of four compass directions.
 */
namespace Varnis.Data;

public sealed class MonsterVisualGroupData : BaseData
{
    public long East { get; set; }
    public long North { get; set; }
    public long South { get; set; }
    public long West { get; set; }
}
