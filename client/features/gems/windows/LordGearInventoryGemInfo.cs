namespace Varnis.Client.UI;

/// <summary>The gear inventory's list of the options of the gems set in its chosen piece, gem by gem, equal options not merged.</summary>
public sealed class LordGearInventoryGemInfo : SubUiBehaviour
{
    public override bool Verify() => UiParameterContainer.LordGearInventoryGear is { IsHave: true } gear && gear.LordGearGemCenter.Gems.Any();

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        OnUpdate += () =>
        {
            var (names, values) = GemOptionTexts.Lines(GemOptionTexts.Each(UiParameterContainer.LordGearInventoryGear?.LordGearGemCenter.Gems ?? []));
            SetLabelText(ForgeGearGemInfo.OptionNamesText, names);
            SetLabelText(ForgeGearGemInfo.OptionValuesText, values);
        };
    }
}
