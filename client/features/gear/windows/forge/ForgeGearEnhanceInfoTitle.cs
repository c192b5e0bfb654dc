/*
 * Compares the chosen piece's name at its present level with the name one level up, and hides the
 * second name and the arrow once the piece is at its maximum.
 */
namespace Varnis.Client.UI;

/// <summary>Over the enhance page: the piece's name at its level and at the next one, and the lord level it asks.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearEnhanceInfoTitle : PlayingFieldUiBehaviour
{
    public const string NameBeforeText = "sys_gear_name_before_text";
    public const string NameAfterText = "sys_gear_name_after_text";
    public const string ArrowImage = "sys_arrow_image";
    public const string NeedLevelText = "sys_need_level_text";

    public override bool Verify() => base.Verify() && ForgeEnhancement.OnEnhancePage(UiParameterContainer.ForgeLordGear);

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.LordGearListening = true;
        Listener.LordListening = true;
        OnUpdate += () =>
        {
            // With no chosen piece or no data for it, the labels keep their last texts.
            if (UiParameterContainer.ForgeLordGear is not { Data: { } data } gear)
            {
                return;
            }

            var max = gear.LordGearEnhanceCenter.IsMax;
            SetLabelText(NameBeforeText, ForgeEnhanceTexts.NameAt(gear, gear.Record.EnhancedLevel));
            // The level check keeps NameAt from being asked for a level past the last. With a
            // maximum of 10, a piece at 9 gets its name at 10, while a piece at 10 gets the plain
            // name with MAX.
            SetLabelText(NameAfterText, gear.Record.EnhancedLevel < data.MaxEnhancedLevel ? ForgeEnhanceTexts.NameAt(gear, gear.Record.EnhancedLevel + 1) : ForgeEnhanceTexts.Name(gear) + " MAX");
            SetActive(NameAfterText, !max);
            SetActive(ArrowImage, !max);
            ForgeEnhanceTexts.DrawNeedLevel(this, NeedLevelText, data.RequiredLevel);
        };
    }
}
