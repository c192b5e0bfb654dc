/*
 * Fills the star-up result popup from one hero. Activation takes that hero from
 * UiParameterContainer.Hero2 into a field, and Redraw writes the labels from it then and on later
 * updates. The skill points and the new skill are optional blocks, hidden when the reached star
 * class brings none.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// A star-up's result, shown once its effect has played: the hero at its new star class, its power before and after,
/// the skill points the new star class gives and the captain skill it unlocks.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroInfoStarUpPopup : PlayingFieldUiBehaviour
{
    public const string CloseButton = "sys_close_btn";
    public const string AfterSlot = "sys_after_base_hero_slot_large";
    public const string StarText = "sys_star_text";
    public const string PowerBefore = "sys_power_before_text";
    public const string PowerAfter = "sys_power_after_text";
    public const string SkillPoints = "sys_sp";
    public const string SkillPointsText = "sys_sp_value_text";
    public const string Skill = "sys_skill";
    public const string SkillText = "sys_skill_text";

    private Hero? _hero;

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        AddButtonClickHandler(CloseButton, Close);
        OnActivated += () =>
        {
            _hero = UiParameterContainer.Hero2;
            Redraw();
            return true;
        };
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (_hero is not { } hero)
        {
            return;
        }

        var starClass = hero.Record.StarClass;
        Find<BaseHeroSlotSmall>(AfterSlot)?.Set(hero);
        // The old class is derived as the new one minus one: class 3 shows "2 ▶ 3", and class 0 is
        // held at "0 ▶ 0".
        SetLabelText(StarText, string.Format(CultureInfo.CurrentCulture, "{0} ▶ <color=green>{1}</color>", Math.Max(0, starClass - 1), starClass));
        SetLabelText(PowerAfter, hero.Power.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(PowerBefore, hero.BeforePower.ToString("N0", CultureInfo.CurrentCulture));
        var bonuses = hero.RarityData?.HeroSpBonus ?? [];
        // Bonuses are stored from class 1 at index 0, so class 3 reads bonuses[2]. Class 0, or a
        // class past the array's end, gives 0 and hides the block.
        var bonus = starClass >= 1 && starClass - 1 < bonuses.Length ? bonuses[starClass - 1] : 0;
        SetLabelText(SkillPointsText, string.Format(CultureInfo.CurrentCulture, "+{0}", bonus));
        SetActive(SkillPoints, bonus > 0);
        // An exact match on the class picks the skill this star-up opened, not one opened earlier.
        var unlocked = hero.HeroAbilityCenter.ActivedCaptainAbilities.FirstOrDefault(ability => ability.Data?.StarClass == starClass);
        SetActive(Skill, unlocked is not null);
        SetLabelText(SkillText, unlocked is null ? string.Empty : HeroHeroAbilityCenter.GetAbilityTotalString(unlocked, 0));
    }
}
