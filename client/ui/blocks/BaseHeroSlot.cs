using System.Globalization;
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Client.UI.Components;

/// <summary>
/// A hero portrait: rarity background, thumbnail, frame, rarity effect, stars, level and category icon. The sizes
/// share the paths and differ in which controls they fill.
/// </summary>
public abstract class BaseHeroSlot : BaseBlock
{
    public const string Background = "sys_background_img";
    public const string Thumbnail = "sys_hero_thumbnail_img";
    public const string Frame = "sys_frame";
    public const string LevelText = "sys_level";
    public const string CategoryIcon = "sys_category_icon_img";
    public const string StarPrefix = "sys_item_grade_star_";
    public const string RarityEffectPrefix = "fx_sprite_";
    public const int Stars = 5;

    /// <summary>The hero's unit row and record; a hero without a row shows nothing new.</summary>
    public virtual void Set(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        if (hero.Data is { } unit)
        {
            Set(unit.Rarity, unit.TroopCategory, unit.ResourceKey, hero.Record.Level, hero.Record.StarClass);
        }
    }

    public void Set(RarityType Rarity, TroopCategory troopCategory, string ResourceKey, int Level, int StarClass) =>
        SetPicture(Rarity, troopCategory, ThumbnailOf(ResourceKey), Level, StarClass);

    /// <summary>The portrait with a finished picture path in the thumbnail, for a face that is no hero's (a monster's, say).</summary>
    public abstract void SetPicture(RarityType rarity, TroopCategory troopCategory, string? thumbnailPath, int level, int starClass);

    /// <summary>The thumbnail of this size for a hero's resource key.</summary>
    protected abstract string ThumbnailOf(string resourceKey);

    public static string StarName(int index) => StarPrefix + index.ToString(CultureInfo.InvariantCulture);

    protected void SetRarityEffect(RarityType rarity)
    {
        foreach (var value in Enum.GetValues<RarityType>())
        {
            SetFirstShown(RarityEffectName(value), value == rarity);
        }

        // The effect is drawn as the rarity's name, in the player's language.
        SetTexts(RarityEffectName(rarity), LocaleStringSystem.Text(EnumHelper.GetDescriptionKey(rarity)));
    }

    public static string RarityEffectName(RarityType rarity) => RarityEffectPrefix + rarity.ToString().ToLowerInvariant();

    protected void SetStars(int starClass)
    {
        for (var i = 0; i < Stars; i++)
        {
            SetFirstShown(StarName(i), i < starClass);
        }
    }

    protected void SetLevel(int level)
    {
        SetTexts(LevelText, string.Format(CultureInfo.CurrentCulture, "Lv. {0}", level));
        SetShown(LevelText, level > 0);
    }

    protected void SetCategoryIcon(TroopCategory category) => SetFirstImage(CategoryIcon, HeroPathData.GetHeroCategoryIcon(category));

    /// <summary>Background, thumbnail and frame into every control of each name.</summary>
    protected void SetPortrait(RarityType rarity, string? thumbnailPath)
    {
        SetImage(Background, HeroPathData.GetHeroRarityBackGroundImage_Large(rarity));
        SetImage(Thumbnail, thumbnailPath);
        SetImage(Frame, HeroPathData.GetHeroFrame_Large(rarity));
    }
}
