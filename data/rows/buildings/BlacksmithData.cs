/*
 * Blacksmith level row, adding a gear crafting speed percentage to the shared fields.
 */
namespace Varnis.Data;

public sealed class BlacksmithData : BuildingLevelBaseData
{
    public float GearCraftSpeedPercent { get; set; }
}
