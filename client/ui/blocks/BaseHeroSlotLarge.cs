using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>The large hero portrait: the first control of each picture name, the rarity effect and five stars.</summary>
public sealed class BaseHeroSlotLarge : BaseHeroSlot
{
    public override void SetPicture(RarityType rarity, TroopCategory troopCategory, string? thumbnailPath, int level, int starClass)
    {
        SetFirstPicture(Background, HeroPathData.GetHeroRarityBackGroundImage_Large(rarity));
        SetFirstPicture(Thumbnail, thumbnailPath);
        SetFirstPicture(Frame, HeroPathData.GetHeroFrame_Large(rarity));
        SetRarityEffect(rarity);
        SetStars(starClass);
        SetLevel(level);
        SetCategoryIcon(troopCategory);
    }

    protected override string ThumbnailOf(string resourceKey) => HeroPathData.GetHeroThumnailImage_Large(resourceKey);
}
