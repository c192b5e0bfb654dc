using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>How the world boss windows describe a minion as a march's target to the march window.</summary>
public static class BossMonsterAMinionTarget
{
    public static HeroSqaudBuilderDisplayInfo Describe(IHeroSqaudBuilder builder, BossMonsterAMinion? minion) => new()
    {
        iBuilder = builder,
        Title = LocaleStringSystem.Text(minion?.Data?.DisplayName ?? string.Empty),
        UsedEstimation = true,
        IsBattle = true,
        IsPvE = true,
        Hex = minion?.Hex ?? default,
        PresentValue = minion?.Data?.DisplayPower ?? 0,
        ActionPointCost = TempGlobalData.AttackUserApCost,
        ThumbNailPath = minion?.Data?.ThumbnailPath ?? string.Empty,
    };
}
