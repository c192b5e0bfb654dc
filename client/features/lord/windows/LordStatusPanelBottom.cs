namespace Varnis.Client.UI;

/// <summary>
/// The VIP strip under the lord's HUD panel: the player's VIP level, with a red dot while today's VIP bonus or reward
/// is still to be claimed.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class LordStatusPanelBottom : MainUiBehaviour
{
    public const string VipButton = "sys_vip_btn";
    public const string DeveloperButton = "sys_utc_btn";
    public const string VipText = "sys_vip_text";
    public const string RedDot = "sys_reddot";
    public const string QuestGuide = "sys_quest_guide";
    public const string IndicatorStep = "LordStatusPanelBottom";
    public const string VipLevelKey = "$str_ui_vip_level";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.IndicatorListening = true;
        Listener.LordListening = true;
        Listener.UserListening = true;

        AddButtonClickHandler(VipButton, () =>
        {
            IndicatorSystem.Required.ConfirmIndicator(IndicatorStep);
            UiSystem.Required.Open<VipInfo>();
        });
        AddButtonClickHandler(DeveloperButton, OpenDeveloperTool);
        OnUpdate += Redraw;
        OnShutdown += () => IndicatorSystem.Required.ShutdownIndicator(IndicatorStep);
    }

    // A release build carries no developer tool: there the button does nothing.
    private static void OpenDeveloperTool()
    {
#if !RELEASE_FLAVOUR
        if (!Configuration.ReleaseVersion)
        {
            UiSystem.Required.Open<InGameDevTool>();
        }
#endif
    }

    private void Redraw()
    {
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorStep));
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var today = TimeHelper.UtcNow.Date;
        SetActive(RedDot, today > ServerTime.AsUtc(user.Record.LastVipDailyBonusTime).Date || today > ServerTime.AsUtc(user.Record.LastVipDailyRewardTime).Date);
        if (SceneObject.ActiveInHierarchy && user.LordCenter.Active is not null)
        {
            SetLabelLocalString(VipText, VipLevelKey, user.PointCenter.VipLevel);
        }
    }
}
