using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The gem in the forge's chosen slot: which slot, its name and level, and its options. It closes once the slot is empty.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearGemSlotInfo : PlayingFieldUiBehaviour
{
    public const string GemNameText = "sys_gem_name_text";
    public const string OptionNamesText = "sys_gem_option_names_text";
    public const string OptionValuesText = "sys_gem_option_values_text";

    /// <summary>The gem in the chosen slot of the forge's piece, if it is owned and on its information tap.</summary>
    public static Gem? Gem =>
        UiParameterContainer.ForgeGearTap == Forge.GearTap.Common && UiParameterContainer.ForgeLordGear is { IsHave: true } gear
            ? gear.LordGearGemCenter.GemByIndex(UiParameterContainer.ForgeGearGemSlotIndex)
            : null;

    public static string Line(int slot) => "sys_line_" + slot.ToString(CultureInfo.InvariantCulture);

    public override bool Verify() => base.Verify() && Gem is not null;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        OnUpdate += () =>
        {
            if (Gem is not { } gem)
            {
                Close();
                return;
            }

            for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
            {
                SetActive(Line(slot), slot == UiParameterContainer.ForgeGearGemSlotIndex);
            }

            SetLabelText(GemNameText, gem.NameWithLevel);
            var (names, values) = GemOptionTexts.Lines(gem.Data?.GetOptions() ?? []);
            SetLabelText(OptionNamesText, names);
            SetLabelText(OptionValuesText, values);
        };
    }
}
