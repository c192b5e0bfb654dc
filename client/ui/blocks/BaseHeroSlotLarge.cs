using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>The large hero portrait: the first control of each picture name, the rarity effect and five stars.</summary>
public sealed class BaseHeroSlotLarge : BaseHeroSlot
{
    public override void Set(RarityType Rarity, TroopCategory troopCategory, string ResourceKey, int Level, int StarClass)
    {
        SetFirstImage(Background, HeroPathData.GetHeroRarityBackGroundImage_Large(Rarity));
        SetFirstImage(Thumbnail, HeroPathData.GetHeroThumnailImage_Large(ResourceKey));
        SetFirstImage(Frame, HeroPathData.GetHeroFrame_Large(Rarity));
        SetRarityEffect(Rarity);
        SetStars(StarClass);
        SetLevel(Level);
        SetCategoryIcon(troopCategory);
    }
}
