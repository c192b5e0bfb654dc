using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>The medium hero portrait: every control of each picture name, stars, level and the rarity effect.</summary>
public sealed class BaseHeroSlotMedium : BaseHeroSlot
{
    public override void Set(RarityType Rarity, TroopCategory troopCategory, string ResourceKey, int Level, int StarClass)
    {
        SetPortrait(Rarity, HeroPathData.GetHeroThumnailImage_Medium(ResourceKey));
        SetStars(StarClass);
        SetLevel(Level);
        SetRarityEffect(Rarity);
        SetCategoryIcon(troopCategory);
    }
}
