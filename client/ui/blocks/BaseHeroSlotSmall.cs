using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>The small hero portrait: as the medium one, without the rarity effect.</summary>
public sealed class BaseHeroSlotSmall : BaseHeroSlot
{
    public override void SetPicture(RarityType rarity, TroopCategory troopCategory, string? thumbnailPath, int level, int starClass)
    {
        SetPortrait(rarity, thumbnailPath);
        SetStars(starClass);
        SetLevel(level);
        SetCategoryIcon(troopCategory);
    }

    protected override string ThumbnailOf(string resourceKey) => HeroPathData.GetHeroThumnailImage_Small(resourceKey);
}
