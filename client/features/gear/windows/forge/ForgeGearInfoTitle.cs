namespace Varnis.Client.UI;

/// <summary>Over the chosen piece on the information and dismantle pages: its name at its level and the lord level it asks.</summary>
public abstract class ForgeGearInfoTitle : PlayingFieldUiBehaviour
{
    public const string GearNameText = "sys_gear_name_text";
    public const string NeedLevelText = "sys_need_level_text";

    /// <summary>Whether this title stands for an owned piece (drawn where the page tabs show) or one not owned.</summary>
    protected abstract bool ForOwned { get; }

    public override bool Verify() => base.Verify() && ForgeGearInfo.OnInfoPage && UiParameterContainer.ForgeLordGear is { } gear && gear.IsHave == ForOwned;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.LordGearListening = true;
        Listener.LordListening = true;
        OnUpdate += () =>
        {
            if (UiParameterContainer.ForgeLordGear is { Data: { } data } gear)
            {
                SetLabelText(GearNameText, ForgeEnhanceTexts.NameAt(gear, gear.Record.EnhancedLevel));
                ForgeEnhanceTexts.DrawNeedLevel(this, NeedLevelText, data.RequiredLevel);
            }
        };
    }
}
