/*
 * Row of barracks NPC limits by level, with per-minute production and a maximum for both cure and
 * training.
 */
namespace Varnis.Data;

public sealed class BarracksNPCData : BaseData
{
    public int CureProductionPerMinute { get; set; }
    public int Level { get; set; }
    public int MaxBadgeQuantity { get; set; }
    public int MaxCureProductionQuantity { get; set; }
    public int MaxTrainingProductionQuantity { get; set; }
    public int TrainingProductionPerMinute { get; set; }
}
