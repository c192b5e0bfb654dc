using Varnis.Data;

namespace Varnis.Client;

/// <summary>What a stage's reward holds: every row of its reward sets that gives something, in table order.</summary>
public static class HeroRoadRewardRows
{
    public static IEnumerable<RewardRandomData> Of(HeroRoadStageData? stage)
    {
        var tables = DataManager.Required.DataCaches;
        if (stage is null)
        {
            return [];
        }

        var sets = tables.RewardModule.Values.Where(m => m.SetId == stage.RewardId).Select(static m => m.RewardRandomSetId).ToHashSet();
        return tables.RewardRandom.Values.Where(r => sets.Contains(r.SetId) && r.Ratio > 0 && r.Quantity > 0);
    }
}
