namespace Varnis.Client.UI;

/// <summary>One ability of a gear piece: its name and value, and beside it the value one level up when asked.</summary>
public sealed class OptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_option_name_text";
    public const string CountText = "sys_option_count_text";
    public const string AfterOption = "sys_after_option";
    public const string AfterCountText = "sys_option_after_count_text";

    public long LordGearAbilityKey { get; set; }

    public bool OnEhanceAfterValue { get; set; }

    /// <summary>The piece whose value is shown: its own ability at its level; the table's level-0 value for a piece not owned.</summary>
    public LordGear? LordGear { get; set; }

    protected override void OnInitialize()
    {
        Listener.LordGearAbilityListening = true;
        OnUpdate += () =>
        {
            if (GearOptionTexts.AbilityOf(LordGear, LordGearAbilityKey) is not { } ability)
            {
                return;
            }

            SetLabelText(NameText, LocaleStringSystem.Text(ability.Title));
            SetLabelText(CountText, GearOptionTexts.Value(ability, ability.Record.LordGearEnhancedLevel));
            SetActive(AfterOption, OnEhanceAfterValue);
            if (OnEhanceAfterValue)
            {
                SetLabelText(AfterCountText, GearOptionTexts.Value(ability, ability.Record.LordGearEnhancedLevel + 1));
            }
        };
    }
}
