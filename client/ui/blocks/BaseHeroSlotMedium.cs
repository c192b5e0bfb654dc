using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>The medium hero portrait: every control of each picture name, stars, level and the rarity effect.</summary>
public sealed class BaseHeroSlotMedium : BaseHeroSlot
{
    public override void Set(RarityType Rarity, TroopCategory troopCategory, string ResourceKey, int Level, int StarClass) =>
        SetPicture(Rarity, troopCategory, HeroPathData.GetHeroThumnailImage_Medium(ResourceKey), Level, StarClass);

    public override void SetPicture(RarityType rarity, TroopCategory troopCategory, string? thumbnailPath, int level, int starClass)
    {
        SetPortrait(rarity, thumbnailPath);
        SetStars(starClass);
        SetLevel(level);
        SetRarityEffect(rarity);
        SetCategoryIcon(troopCategory);
    }
}
