using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>The medium hero portrait: every control of each picture name, stars, level and the rarity effect.</summary>
public sealed class BaseHeroSlotMedium : BaseHeroSlot
{
    public override void SetPicture(RarityType rarity, TroopCategory troopCategory, string? thumbnailPath, int level, int starClass)
    {
        SetPortrait(rarity, thumbnailPath);
        SetStars(starClass);
        SetLevel(level);
        SetRarityEffect(rarity);
        SetCategoryIcon(troopCategory);
    }

    protected override string ThumbnailOf(string resourceKey) => HeroPathData.GetHeroThumnailImage_Medium(resourceKey);
}
