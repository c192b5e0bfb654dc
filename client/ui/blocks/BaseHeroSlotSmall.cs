using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>The small hero portrait: as the medium one, without the rarity effect.</summary>
public sealed class BaseHeroSlotSmall : BaseHeroSlot
{
    public override void Set(RarityType Rarity, TroopCategory troopCategory, string ResourceKey, int Level, int StarClass)
    {
        SetPortrait(Rarity, HeroPathData.GetHeroThumnailImage_Small(ResourceKey));
        SetStars(StarClass);
        SetLevel(Level);
        SetCategoryIcon(troopCategory);
    }
}
