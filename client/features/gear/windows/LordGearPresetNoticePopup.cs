using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>Which VIP level opens the next gear preset slot, with the way to the VIP window.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordGearPresetNoticePopup : MainUiBehaviour
{
    public const string BodyText = "sys_body_txt";
    public const string MoveButton = "sys_move_btn";
    public const string RequirementKey = "$str_ui_vip_requirement";

    /// <summary>The VIP levels that open the second and the third preset slot.</summary>
    public const int SecondSlotVipLevel = 5;
    public const int ThirdSlotVipLevel = 12;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddClosingButtonClickHandler(MoveButton, static () => UiSystem.Required.Open<VipInfo>());
        OnUpdate += () =>
        {
            var open = ParameterCenter.MyUser?.LordGearPresetCenter.OpendSlotCount ?? 0;
            SetLabelText(BodyText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(RequirementKey), RequiredVipLevel(open)));
        };
    }

    /// <summary>The VIP level that opens the next slot after <paramref name="openSlots"/> open ones.</summary>
    public static int RequiredVipLevel(int openSlots) => openSlots > 1 ? ThirdSlotVipLevel : SecondSlotVipLevel;
}
