/*
 * Shows a hero as an enemy portrait. Set for a hero builds the medium thumbnail's path itself and
 * passes it on as the resource key; ThumbnailOf returns that text unchanged, so the path isn't
 * built a second time.
 */
using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>An enemy's medium portrait: its second form takes a finished thumbnail path instead of a resource key.</summary>
public sealed class EnemySlotMedium : BaseHeroSlot
{
    public override void Set(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        // Without unit data the portrait stays as it was.
        if (hero.Data is { } unit)
        {
            Set(unit.Rarity, unit.TroopCategory, HeroPathData.GetHeroThumnailImage_Medium(unit.ResourceKey), hero.Record.Level, hero.Record.StarClass);
        }
    }

    public override void SetPicture(RarityType rarity, TroopCategory troopCategory, string? thumbnailPath, int level, int starClass)
    {
        SetPortrait(rarity, thumbnailPath);
        SetStars(starClass);
        SetLevel(level);
        SetRarityEffect(rarity);
        SetCategoryIcon(troopCategory);
    }

    protected override string ThumbnailOf(string resourceKey) => resourceKey;
}
