using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One set bonus: the ability, how many pieces of the set it needs, and whether the player has it in force.</summary>
public sealed class SetOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_option_name_text";
    public const string CountText = "sys_option_count_text";
    public const string NeedCountText = "sys_set_item_need_count";
    public const string SetCountKey = "$str_ui_setcount";

    public long LordGearAbilityKey { get; set; }

    public int ItemNeedCount { get; set; }

    /// <summary>The set the bonus belongs to: two sets may grant the same ability row.</summary>
    public long LordGearSetDataKey { get; set; }

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.LordGearAbilityListening = true;
        OnActivated += () =>
        {
            if (GearOptionTexts.SetAbilityOf(LordGearSetDataKey, LordGearAbilityKey) is { } ability)
            {
                SetLabelText(NameText, LocaleStringSystem.Text(ability.Title));
                SetLabelText(CountText, GearOptionTexts.Value(ability, ability.Record.LordGearEnhancedLevel));
            }

            SetLabelText(NeedCountText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(SetCountKey), ItemNeedCount.ToString(CultureInfo.CurrentCulture)));
            return true;
        };
        OnUpdate += () => GearOptionTexts.ShowComplete(this, GearOptionTexts.SetAbilityOf(LordGearSetDataKey, LordGearAbilityKey)?.Record.LordGearSetDataKey is not (null or 0));
    }
}
