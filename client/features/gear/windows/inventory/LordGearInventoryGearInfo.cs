namespace Varnis.Client.UI;

/// <summary>The gear inventory's panel that repeats the chosen piece's ability lines; it shows only while a piece is chosen.</summary>
public sealed class LordGearInventoryGearInfo : SubUiBehaviour
{
    public const string OptionNamesText = LordGearInventory.OptionNamesText;
    public const string OptionValuesText = LordGearInventory.OptionValuesText;

    public override bool Verify() => UiParameterContainer.LordGearInventoryGear is not null;

    protected override void OnInitialize() => OnUpdate += () =>
    {
        if (UiParameterContainer.LordGearInventoryGear is { } gear)
        {
            var (names, values) = LordGearInventory.AbilityLines(gear);
            SetLabelText(OptionNamesText, names);
            SetLabelText(OptionValuesText, values);
        }
    };
}
