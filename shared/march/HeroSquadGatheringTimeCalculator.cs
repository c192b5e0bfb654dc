using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Shared;

/// <summary>
/// The time a march needs to gather a quantity at a resource site. The caller adds the march's speed
/// bonuses, then calls <see cref="Do"/> once. All rates are 32-bit floats, as the server computes them.
/// </summary>
public sealed class HeroSquadGatheringTimeCalculator
{
    private readonly Dictionary<ResourceType, float> _addResourcesPercent = new()
    {
        [ResourceType.Food] = 0f,
        [ResourceType.Wood] = 0f,
        [ResourceType.Stone] = 0f,
        [ResourceType.Iron] = 0f,
    };

    private float _addAllResourcesPercent;
    private float _addBoostPercent;
    private long _quantity;
    private TreasureData? _treasureData;

    public float QuantityPerSecond { get; set; }

    public TimeSpan Result { get; set; }

    public void SetTreasureData(TreasureData? treasureData) => _treasureData = treasureData;

    public void SetGatheringQuantity(long quantity) => _quantity = quantity;

    /// <summary>Adds the rates; a resource without a rate of its own fails after the all-resources rate was added.</summary>
    public void AddOptionSpeed(ResourceType type, float allAddSpeed, float resourcePercent)
    {
        _addAllResourcesPercent += allAddSpeed;
        if (!_addResourcesPercent.ContainsKey(type))
        {
            throw new InvalidOperationException("resource type is not exist");
        }

        _addResourcesPercent[type] += resourcePercent;
    }

    /// <summary>Adds the rates and replaces the boost rate; a resource without a rate of its own fails after the all-resources rate was added.</summary>
    public void AddOptionSpeed(ResourceType type, float allAddpercent, float resourcePercent, float addBoostPercent)
    {
        _addAllResourcesPercent += allAddpercent;
        _addResourcesPercent[type] += resourcePercent;
        _addBoostPercent = addBoostPercent;
    }

    public bool Validate() => _treasureData is not null && _quantity >= 0;

    /// <summary>
    /// Computes the rate and the whole seconds needed, rounded up. A zero rate gives no finite time and fails
    /// in the time-span conversion.
    /// </summary>
    public bool Do()
    {
        if (!Validate())
        {
            return false;
        }

        var resource = PointHelper.GetResourceType(_treasureData!.PointDataKey);
        var bonus = (float)((float)(_addResourcesPercent[resource] + 1f) + _addAllResourcesPercent);
        var rate = (float)((float)(_treasureData.HarvestQuantityPerSecond * bonus) * (float)(_addBoostPercent + 1f));
        QuantityPerSecond = rate;
        var seconds = MathF.Ceiling((float)_quantity / rate);
        Result = TimeSpan.FromSeconds((double)seconds);
        return true;
    }
}
