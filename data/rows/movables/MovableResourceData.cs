/*
 * Gives a resource type with its maximum and hourly quantity for a building level.
 */
namespace Varnis.Data;

public sealed class MovableResourceData : BuildingLevelBaseData
{
    public int MaxQuantity { get; set; }
    public int QuantityPerHour { get; set; }
    public ResourceType ResourceType { get; set; }
}
