using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// How a resource granted by the equipped title for raising a shield flies to its display: the icon, the particle
/// material and the marker it lands on, by the kind of the reward's result.
/// </summary>
public static class ShieldRewardFlight
{
    /// <summary>The flight of one result; the food marker and no pictures for a kind that is neither an item nor a point.</summary>
    public static (string IconPath, string MaterialPath, ReceivingEffectType Target) Of(RewardResult result, UserTitlePassiveData passive)
    {
        ArgumentNullException.ThrowIfNull(passive);
        var tables = DataManager.Required.DataCaches;
        switch (result.Type)
        {
            case RewardResultType.Stackable:
                var item = tables?.Stackable.Values.FirstOrDefault(row => row.SubType == passive.ValueType);
                return (item?.IconPath ?? string.Empty, string.Empty, BySubType(item?.SubType));
            case RewardResultType.Point:
                var point = tables?.Point.Find(result.DataKey);
                return (point?.IconPath ?? string.Empty, TablePath.ParticleMaterialOf(point?.IconPath), ByResource(point?.ResourceType));
            default:
                return (string.Empty, string.Empty, ReceivingEffectType.ResourceFood);
        }
    }

    private static ReceivingEffectType BySubType(string? subType) => subType switch
    {
        "Wood" => ReceivingEffectType.ResourceWood,
        "Stone" => ReceivingEffectType.ResourceStone,
        "Iron" => ReceivingEffectType.ResourceIron,
        "Gold" => ReceivingEffectType.ResourceGold,
        _ => ReceivingEffectType.ResourceFood,
    };

    private static ReceivingEffectType ByResource(ResourceType? resource) => resource switch
    {
        ResourceType.Gold => ReceivingEffectType.ResourceGold,
        ResourceType.Wood => ReceivingEffectType.ResourceWood,
        ResourceType.Iron => ReceivingEffectType.ResourceIron,
        ResourceType.Stone => ReceivingEffectType.ResourceStone,
        _ => ReceivingEffectType.ResourceFood,
    };
}
