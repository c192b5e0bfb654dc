/*
 * Draws one captain skill row and passes clicks on its add button to whoever subscribed. The owner
 * sets HeroAbility before opening the row, because activation draws from it at once; later updates
 * redraw it. The row changes no points itself.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One captain skill of the skill window: its name, points of its top, its value, and the add button.</summary>
public sealed class HeroSkillListEntry : SubUiBehaviour
{
    public const string NameText = "sys_skill_name_txt";
    public const string LevelText = "sys_skill_level_txt";
    public const string ValueText = "sys_skill_value_txt";
    public const string AddButton = "sys_add_btn";
    public const string LockedText = "sys_locked_txt";

    public HeroAbility? HeroAbility { get; set; }

    /// <summary>Raised by a click on the add button, with the skill.</summary>
    public event Action<HeroAbility>? OnTrySkillPointAdd;

    public void Redraw()
    {
        // A skill without its data row is skipped too, leaving the labels as they were.
        if (HeroAbility is not { Data: { } data } ability)
        {
            return;
        }

        // A class 3 skill is unlocked from hero class 3 upwards; with no hero it counts as locked.
        var unlocked = UiParameterContainer.Hero is { } hero && data.StarClass <= hero.Record.StarClass;
        SetLabelText(NameText, HeroHeroAbilityCenter.GetAbilityDisplayName(data));
        SetLabelText(LevelText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", ability.Record.Sp, data.MaxLevel));
        SetLabelText(ValueText, HeroHeroAbilityCenter.GetAbilityValueString(ability, ability.Record.Sp));
        // At the maximum, such as 5/5, an unlocked skill shows neither the button nor the locked
        // text.
        SetActive(AddButton, unlocked && ability.Record.Sp < data.MaxLevel);
        SetActive(LockedText, !unlocked);
    }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        AddButtonClickHandler(AddButton, () =>
        {
            if (HeroAbility is { } ability)
            {
                OnTrySkillPointAdd?.Invoke(ability);
            }
        });
        OnActivated += () =>
        {
            Redraw();
            return true;
        };
        OnUpdate += Redraw;
    }
}
