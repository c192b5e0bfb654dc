namespace Varnis.Data;

/// <summary>The common base of the per-level tables of the city buildings.</summary>
public class BuildingLevelBaseData : BaseData
{
    public int Level { get; set; }

    public int LordExp { get; set; }

    public int Power { get; set; }
}
