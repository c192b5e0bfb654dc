using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>An enemy's medium portrait: its second form takes a finished thumbnail path instead of a resource key.</summary>
public sealed class EnemySlotMedium : BaseHeroSlot
{
    public override void Set(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        if (hero.Data is { } unit)
        {
            Set(unit.Rarity, unit.TroopCategory, HeroPathData.GetHeroThumnailImage_Medium(unit.ResourceKey), hero.Record.Level, hero.Record.StarClass);
        }
    }

    public override void Set(RarityType Rarity, TroopCategory troopCategory, string ResourceKey, int Level, int StarClass)
    {
        SetPortrait(Rarity, ResourceKey);
        SetStars(StarClass);
        SetLevel(Level);
        SetRarityEffect(Rarity);
        SetCategoryIcon(troopCategory);
    }
}
