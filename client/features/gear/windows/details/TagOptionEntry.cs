namespace Varnis.Client.UI;

/// <summary>One tag-set bonus: the ability and whether the player has it in force.</summary>
public sealed class TagOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_option_name_text";
    public const string CountText = "sys_option_count_text";

    public long LordGearAbilityKey { get; set; }

    /// <summary>The tag set the bonus belongs to.</summary>
    public long TagKey { get; set; }

    protected override void OnInitialize()
    {
        Listener.LordGearAbilityListening = true;
        OnActivated += () =>
        {
            if (GearOptionTexts.TagAbilityOf(TagKey, LordGearAbilityKey) is { } ability)
            {
                SetLabelText(NameText, LocaleStringSystem.Text(ability.Title));
                SetLabelText(CountText, GearOptionTexts.Value(ability, ability.Record.LordGearEnhancedLevel));
            }

            return true;
        };
        OnUpdate += () => GearOptionTexts.ShowComplete(this, GearOptionTexts.TagAbilityOf(TagKey, LordGearAbilityKey)?.Record.LordGearTagDataKey is not (null or 0));
    }
}
