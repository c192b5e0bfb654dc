using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The quantity of a resource that a march can carry: its base and its troops' loads, raised by the
/// heroes' percent rate and then by their boost rate (the two compound), divided by the resource's weight.
/// </summary>
public sealed class HeroSquadLoadQuantityCalculator
{
    private long _additionalGatheringQuantity;
    private float _addLoadageBoostPercent;
    private float _addLoadagePercent;
    private long _baseGatheringQuantity;
    private int _weight = 1;

    /// <summary>In 64-bit integers; each rate's product is a 32-bit float truncated toward zero. A weight below 1 carries nothing.</summary>
    public long Result
    {
        get
        {
            if (_weight < 1)
            {
                return 0;
            }

            var total = _baseGatheringQuantity + _additionalGatheringQuantity;
            var withPercent = total + (long)(_addLoadagePercent * (float)total);
            var withBoost = withPercent + (long)(_addLoadageBoostPercent * (float)withPercent);
            return withBoost / _weight;
        }
    }

    public void SetBaseGatheringQuantity(long baseGatheringQuantity) => _baseGatheringQuantity = baseGatheringQuantity;

    public void SetWeight(int weight) => _weight = weight;

    public void AddTroopDataAndQuantity(TroopData? troopData, long quantity)
    {
        if (troopData is null || quantity < 1)
        {
            return;
        }

        _additionalGatheringQuantity += Math.Max(quantity * troopData.Loadage, 0L);
    }

    public void AddHeroLoadagePercentValue(float loadage) => _addLoadagePercent += Math.Max(loadage, 0f);

    public void AddHeroLoadageBoostValue(float loadageBoost) => _addLoadageBoostPercent += Math.Max(loadageBoost, 0f);
}
