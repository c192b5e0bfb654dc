namespace Varnis.Client.UI;

/// <summary>The forge detail stack's sum of the options of every gem set in the shown piece, each option once.</summary>
public sealed class ForgeGearGemInfo : SubUiBehaviour
{
    public const string OptionNamesText = "sys_gem_option_names_text";
    public const string OptionValuesText = "sys_gem_option_values_text";

    public override bool Verify() =>
        UiParameterContainer.ForgeGearTap == Forge.GearTap.Common && UiParameterContainer.ForgeLordGear is { IsHave: true } gear && gear.LordGearGemCenter.Gems.Any();

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        OnUpdate += () =>
        {
            var (names, values) = GemOptionTexts.Lines(GemOptionTexts.Totals(UiParameterContainer.ForgeLordGear?.LordGearGemCenter.Gems ?? []));
            SetLabelText(OptionNamesText, names);
            SetLabelText(OptionValuesText, values);
        };
    }
}
