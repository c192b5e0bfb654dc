using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Client.UI;

/// <summary>
/// The captain and aide blocks of a hero pick, shared by the march window's picker and the garrison's: the captain's
/// name, grade, picture and types, the aides' portraits, each position's captain abilities, and the "pick a captain
/// first" marks while there is none.
/// </summary>
public static class HeroPickDisplay
{
    public const string AbilityArea = "sys_hero_ability_area";
    public const string EmptyImage = "sys_hero_empty_image";
    public const string Illustration = "sys_hero_illustraion";
    public const string GradeImage = "sys_hero_grade_image";
    public const string HeroNameText = "sys_hero_name_text";
    public const string GradeText = "sys_hero_grade_text";

    private static readonly string[] Positions = ["captain", "aide1", "aide2"];

    /// <summary>Orders the hero list's rows on screen: highest level first, then highest power; gives them in that order.</summary>
    public static IReadOnlyList<HeroPackageSlot> SortRows(IEnumerable<HeroPackageSlot> rows)
    {
        var ordered = rows.OrderByDescending(static row => row.Hero?.Level ?? 0).ThenByDescending(static row => row.Hero?.Power ?? 0).ToList();
        foreach (var row in ordered)
        {
            row.SceneObject.SetAsLastSibling();
        }

        return ordered;
    }

    /// <param name="blockPrefix">Put in place of "sys_" for the aide blocks and type marks, where a window around the pick has its own of those names.</param>
    public static void Show(UiControlBehaviour owner, IReadOnlyList<Hero?> heroes, string blockPrefix = "sys_")
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(heroes);
        ShowCaptain(owner, heroes.Count > 0 ? heroes[0] : null, blockPrefix);
        for (var i = 0; i < Positions.Length; i++)
        {
            var hero = heroes.Count > i ? heroes[i] : null;
            if (i > 0)
            {
                ShowAide(owner, blockPrefix + Positions[i], hero, heroes.Count == 0 || heroes[0] is null);
            }

            owner.SetActive("sys_" + Positions[i] + "_abilities", hero is not null);
            owner.SetActive("sys_" + Positions[i] + "_title", hero is not null);
            if (hero is not null)
            {
                owner.SetLabelText("sys_" + Positions[i] + "_abilities", AttackPrepareHeroFrame.GetHeroCaptainAbility(hero));
            }
        }
    }

    private static void ShowCaptain(UiControlBehaviour owner, Hero? hero, string blockPrefix)
    {
        owner.SetActive(AbilityArea, hero is not null);
        owner.SetActive(EmptyImage, hero is null);
        if (hero?.UnitData is not { } unit)
        {
            return;
        }

        owner.SetImage(Illustration, HeroPathData.GetHeroThumnailImage_Large(unit.ResourceKey));
        owner.SetImage(GradeImage, HeroPathData.GetHeroNameTagBackGround(unit.Rarity));
        owner.SetLabelText(HeroNameText, UiRichText.Escape(hero.DisplayName));
        owner.SetLabelText(GradeText, LocaleStringSystem.Text(EnumHelper.GetDescriptionKey(unit.Rarity)));
        MarchHeroTypes.Show(owner, unit, blockPrefix);
    }

    private static void ShowAide(UiControlBehaviour owner, string position, Hero? hero, bool noCaptain)
    {
        owner.SetActive(position + "_hero_slot", hero is not null);
        owner.SetActive(position + "_need_level", noCaptain);
        if (hero is null)
        {
            return;
        }

        foreach (var slot in owner.FindAll<BaseHeroSlotSmall>(position + "_hero_slot"))
        {
            slot.Set(hero);

            // The aide's portrait here is too small for its level, which its row in the list shows.
            slot.SceneObject.FindControl<Engine.UI.TextLabel>(BaseHeroSlot.LevelText)?.SceneObject.SetActive(false);
        }
    }
}
